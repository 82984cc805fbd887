/*
 * Decides once, in Init, which arrows to show from the player's battle count, coins and earlier
 * choices. After that the arrows only go away: Bind listens to the string messages of the home
 * buttons, and each one hides its own arrow. Init never hides anything, so the arrows must already
 * be inactive when it runs.
 */
namespace Tuskfold.InGame;

/// <summary>The home tutorial keeps nothing of its own: it reads the player's progress.</summary>
public sealed class HomeTutorialModel : Model;

/// <summary>Points at what the player should try next at home. Each arrow starts hidden and goes when obeyed.</summary>
public sealed class HomeTutorialVM(
    Node _tutorialTabArrow, Node _tutorialUpgradeArrow, Node _tutorialEvolutionArrow,
    Node _tutorialBoostArray, Node _tutorialFreeGachaArrow) : VM<HomeTutorialModel>
{
    public override void Init(HomeTutorialModel prop)
    {
        base.Init(prop);
        var battles = PlayerInGameService.I.TotalBattleCount;
        // Exactly one battle: with 0 or 2 battles neither arrow appears, nor does it without a
        // coin to spend.
        if (battles == 1 && WalletService.I.HasCoin(1))
        {
            ShowTabTutorialArrow();
            ShowUpgradeTutorialArrow();
        }

        if (battles >= ParameterService.I.GetParam("evolution_tutorial_battle_count")
            && !PlayerInGameService.I.IsClickEvolutionTutorial)
            ShowEvolutionTutorialArrow();

        // One condition shows both arrows together, but each is hidden by its own button.
        if (battles >= ShopParameterService.I.ShopUnlockBattleCount && !PlayerFreeGachaReceivingService.I.Exist())
        {
            ShowBoostTutorialArrow();
            ShowFreeGachaTutorialArrow();
        }
    }

    public void ShowTabTutorialArrow() => _tutorialTabArrow.IsActive = true;
    public void HideTabTutorialArrow() => _tutorialTabArrow.IsActive = false;
    public void ShowUpgradeTutorialArrow() => _tutorialUpgradeArrow.IsActive = true;
    public void HideUpgradeTutorialArrow() => _tutorialUpgradeArrow.IsActive = false;
    public void ShowEvolutionTutorialArrow() => _tutorialEvolutionArrow.IsActive = true;
    public void HideEvolutionTutorialArrow() => _tutorialEvolutionArrow.IsActive = false;
    public void ShowBoostTutorialArrow() => _tutorialBoostArray.IsActive = true;
    public void HideBoostTutorialArrow() => _tutorialBoostArray.IsActive = false;
    public void ShowFreeGachaTutorialArrow() => _tutorialFreeGachaArrow.IsActive = true;
    public void HideFreeGachaTutorialArrow() => _tutorialFreeGachaArrow.IsActive = false;

    protected override void Bind()
    {
        On(GlobalEventName.UpgradeTabBtn, HideTabTutorialArrow);
        On(GlobalEventName.UpgradeBtn, HideUpgradeTutorialArrow);
        // The click is recorded as well as the arrow hidden, because Init checks that record and
        // would otherwise show the arrow again next time.
        On(GlobalEventName.EvolutionTabBtn, () =>
        {
            PlayerInGameService.I.ClickEvolutionTutorial();
            HideEvolutionTutorialArrow();
        });
        On(GlobalEventName.BoostTabBtn, HideBoostTutorialArrow);
        On(GlobalEventName.FreeGachaBtn, HideFreeGachaTutorialArrow);
    }

    /// <summary>
    /// All events share one string channel, so each listener filters by exact name. AddTo ties the
    /// subscription to this object's lifetime.
    /// </summary>
    private void On(string eventName, Action react) =>
        MessageBroker.Receive<string>().Where(message => message == eventName).Subscribe(_ => react()).AddTo(this);
}
