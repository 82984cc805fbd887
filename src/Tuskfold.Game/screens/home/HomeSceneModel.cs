using Tuskfold.Boost;
using Tuskfold.Common;
using Tuskfold.Dialog.BoostAdvice;
using Tuskfold.InGame;
using Tuskfold.Shop;

namespace Tuskfold.Home;

/// <summary>The kinds of battle that the battle button starts.</summary>
public enum StageType { Normal }

/// <summary>One visit of the home scene: the tabs' models, which tabs are open, and what happens on arrival.</summary>
public sealed class HomeSceneModel : SceneModel
{
    public HomeSceneModel()
    {
        var context = SceneRouter.GetContext<HomeSceneContext>() ?? new(null, ContentType.Home, false, null, 0);
        IsHideInterlude = context.PrevSceneName != GlobalSceneName.Loading;
        IsShowTutorial = context.IsShowTutorial;
        EarnedRewards = context.Rewards;

        Home = new(context.BattleLevel);
        Boost = new(this);

        var player = PlayerInGameService.I;
        var isUnlocked = player.TotalBattleCount >= ShopParameterService.I.ShopUnlockBattleCount;
        IsBoostUnlock = isUnlocked;
        IsActiveBoostFooterNoti = isUnlocked && Boost.CardPanelModel.GachaModel.EnabledGacha();
        EnabledBoostAdvice = isUnlocked
            && player.ExistDefeatStackCount(ParameterService.I.GetInt("defeat_stack_count_active_boost_advice"))
            && WalletService.I.HasGem(ParameterService.I.GetInt("gem_count_active_boost_advice"));
        IsShopUnlock = isUnlocked && Shop.ShopModel.ExistCell();
        ChangeContent(context.ContentType);
    }

    public PanelContainerModel Panel { get; } = new();

    public UpgradePanelModel Upgrade { get; } = new();

    public HomePanelModel Home { get; }

    public BoostPanelModel Boost { get; }

    public ShopPanelModel Shop { get; } = new();

    public HomeTutorialModel Tutorial { get; } = new();

    /// <summary>Whether the curtain is to be lifted on arrival.</summary>
    public bool IsHideInterlude { get; }

    public bool IsShowTutorial { get; }

    public bool IsBoostUnlock { get; }

    public bool IsActiveBoostFooterNoti { get; }

    public bool IsShopUnlock { get; }

    /// <summary>Whether a losing streak calls for the advice to draw cards.</summary>
    public bool EnabledBoostAdvice { get; }

    /// <summary>To be flown into the header on arrival.</summary>
    public RewardData[] EarnedRewards { get; }

    /// <summary>The one way to change tab.</summary>
    public void ChangeContent(ContentType type) => Panel.ChangeContent(type);

    public BoostAdviceDialogData CreateBoostAdviceDialogData() => new(this);
}
