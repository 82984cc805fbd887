using System.Collections;
using Shared.Database;
using TowerDefence;
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.InGame;

/// <summary>Connects a battle to its controls, and turns its end into a payout and the way home.</summary>
public sealed class InGameSceneVM(InGameUIVM UI, InGameTutorialVM Tutorial, TowerDefenceVM _towerDefence)
    : SceneVM<InGameSceneModel>
{
    private const int HighestBattleLevel = 2;

    // Frames that add up to a second exactly must count it, whichever way their sum was rounded.
    private const double SecondTolerance = 1e-6;

    // Long enough to watch a fortress sink.
    private static readonly TimeSpan FallDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan GiveUpDelay = TimeSpan.FromSeconds(0.5);

    // Real seconds of play since the speed-up was last counted down.
    private double _playedSeconds;

    private static PlayerInGameService Player => PlayerInGameService.I;

    protected override string CannotBegin => "The battle cannot start.";

    private TowerDefenceModel Battle => _prop.TowerDefence;

    public override async Task InitAsync(InGameSceneModel prop)
    {
        UI.Init(prop.UI);
        Tutorial.Init(prop.Tutorial);
        _towerDefence.Init(prop.TowerDefence);
        if (!prop.HasContext)
            ShowHeader(prop.BattleLevel);
        VZAudioManager.Instance.PlayBGM(SoundPath.BGM_INGAME, loop: false);
        AnalyticsService.I.SendBattleStartEvent(prop.TimelineId, prop.EvolutionLevel, prop.BattleLevel);
        await base.InitAsync(prop);
        StartGame();
    }

    public void StartGame() => _towerDefence.StartGame();

    public void GiveUpGame() => UI.ShowGiveUpPopup(_prop.GiveUp);

    public void OnUseAddCharacter(int level, int cost) => Battle.AddPlayerCharacter(level, cost);

    /// <summary>Leaves a battle that has ended. A context that is merely published takes the base's way out.</summary>
    public new void Exit(ISceneContext context)
    {
        MissionKeyService.I.SaveKey();
        if (Player.TotalBattleCount % ParameterService.I.GetParam("show_result_fullscreen_ad_interval") == 1)
            AdService.I.ShowFullScreenAd();
        VZAudioManager.Instance.EndBGM();
        base.Exit(context);
    }

    protected override void Bind()
    {
        Battle.State.CurrentState.Subscribe(ShowState).AddTo(this);
        Battle.MeatCount.Subscribe(meat =>
        {
            UI.UpdateMeatCount(meat);
            UI.UpdateCharacterBtns(meat);
        }).AddTo(this);
        Battle.OnDamage.Subscribe(UI.UpdateCoinCount).AddTo(this);
        Battle.MeatAccumulationTimer.Subscribe(time => UI.UpdateMeatGauge(time / Battle.MeatGenerationTime))
            .AddTo(this);
        Battle.WaveLevel.Skip(1).Subscribe(wave => UI.UpdateWaveLevel(wave, wave == Battle.LastWaveLevel)).AddTo(this);
        _prop.UI.CharacterBtns.Select(button => button.OnUse).Merge().Subscribe(use =>
        {
            OnUseAddCharacter(use.Level, use.Cost);
            MessageBroker.Publish(GlobalEventName.AddCharacter);
        }).AddTo(this);

        _prop.OnClear.Delay(FallDelay).Subscribe(data => StartRoutine(ClearGame(data))).AddTo(this);
        _prop.OnLose.Delay(FallDelay).Merge(_prop.OnGiveUp.Delay(GiveUpDelay)).Subscribe(LoseGame).AddTo(this);

        Observable.EveryUpdate().Subscribe(_ => CountDownSpeedUp()).AddTo(this);
        Player.InGamePlaySpeedReactive.Subscribe(speed => GameTime.Scale = speed).AddTo(this);
    }

    protected override void SetEvent()
    {
        base.SetEvent();
        UI.OnClickHome.Subscribe(_ => GiveUpGame()).AddTo(this);
        UI.OnClickRewardMeat.Subscribe(_ =>
        {
            Player.ReciveRewardMeat();
            Battle.AddMeat(_prop.RewardMeatCount);
        }).AddTo(this);
    }

    // However the scene is left, its speed must not outlive it.
    protected override void HandleDestroyed()
    {
        GameTime.Scale = 1;
        base.HandleDestroyed();
    }

    // What the home screen would have done on the way here.
    private static void ShowHeader(int battleLevel)
    {
        var header = GlobalUI.I.Header;
        header.Init();
        header.SetVisible(true, isTween: false);
        header.SetTitleText($"Battle {battleLevel}");
        header.SetInGameHeader(true);
    }

    private void ShowState(StateType state)
    {
        UI.SetInputBlock(state != StateType.Playing);
        if (Battle.State.IsOver)
        {
            UI.CloseGiveUpPopup();
            Tutorial.HideTutorialArrow();
        }

        if (state == StateType.Clear)
            _prop.ClearGame();
        else if (state == StateType.Lose)
            _prop.LoseGame();
    }

    // In real seconds, which the play speed does not hurry, and only in those in which the battle moves: time in the
    // background or under an ad uses up none of a speed-up.
    private void CountDownSpeedUp()
    {
        if (!Battle.State.IsPlaying || GameTime.IsHalted)
            return;
        _playedSeconds += GameTime.RealDelta;
        if (_playedSeconds < 1 - SecondTolerance)
            return;
        _playedSeconds -= 1;
        if (Player.RemainingSpeedUpTimeReactive.CurrentValue is > 0 and var seconds)
            Player.UpdateSpeedUpTime(seconds - 1);
    }

    private IEnumerator ClearGame(InGameClearData data)
    {
        AnalyticsService.I.SendBattleClearEvent(_prop.TimelineId, _prop.EvolutionLevel, _prop.BattleLevel);
        var nextLevel = Math.Min(_prop.BattleLevel + 1, HighestBattleLevel);
        using (SaveBatch.Open())
        {
            if (Player.CurrentBattleLevel == Player.CurrentEvolutionLevel)
                WalletService.I.AddFreeEvolutionTicket(1);
            if (Player.CurrentBattleLevel < nextLevel)
                Player.UpdateBattleLevel(nextLevel);
        }

        if (_prop.EnabledReview)
            yield return ReviewService.I.ShowReviewPopup();
        UI.ShowClearPopup(data, isDoubled => PayAndLeave(isDoubled, nextLevel));
    }

    private void LoseGame(InGameLoseData data)
    {
        var (level, seconds) = (_prop.BattleLevel, (int)Battle.ElapsedTime.Value);
        AnalyticsService.I.SendBattleLoseEvent(_prop.TimelineId, _prop.EvolutionLevel, level, seconds);
        if (data.Coin == 0)
            GoHome([], level);
        else if (Player.TotalBattleCount == 1)
            PayAndLeave(isDoubled: false, level);
        else
            UI.ShowLosePopup(data, isDoubled => PayAndLeave(isDoubled, level));
    }

    private void PayAndLeave(bool isDoubled, int battleLevel)
    {
        var coins = Battle.Coin.Value * (isDoubled ? 2 : 1);
        RewardData[] rewards = [new(nameof(RewardType.Coin), 0, coins)];
        RewardService.I.Recive(rewards);

        // The label catches up at home, when the coins fly into it.
        GlobalUI.I.Header.SetCoinText(WalletService.I.Coin.CurrentValue - coins);
        GoHome(rewards, battleLevel);
    }

    private void GoHome(RewardData[] rewards, int battleLevel) =>
        Exit(new HomeSceneContext(GlobalSceneName.Home, ContentType.Home, false, rewards, battleLevel));
}
