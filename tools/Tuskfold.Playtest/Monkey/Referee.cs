using TowerDefence;

namespace Tuskfold.Playtest;

/// <summary>Watches a monkey's game, and throws a <see cref="PlaytestException"/> at what must never happen.</summary>
internal sealed class Referee(Visits visits)
{
    /// <summary>The monkey spends most of this time making for a battle.</summary>
    private const float StuckSeconds = 180;

    /// <summary>A battle that lasts longer no longer counts as getting anywhere.</summary>
    private const float LongestBattleSeconds = 900;

    private Purse? _purse;
    private int _purchases;
    private TowerDefenceModel? _battle;
    private float _battleTime;
    private bool _isPaid, _hasSeenVideo;

    /// <summary>Real seconds, pauses aside, since a scene was loaded or a battle moved on.</summary>
    public float Standstill { get; private set; }

    /// <summary>False from a launch until start-up is over, while there may be no wallet.</summary>
    public bool HasStarted { get; private set; }

    private static WalletService Wallet => WalletService.I;

    /// <summary>Gives the player money that no rule accounts for.</summary>
    public void Grant(int coins, int gems)
    {
        Wallet.AddCoin(coins);
        Wallet.AddGem(gems);
        _purse = Purse.Read();
    }

    public void HandleLaunch()
    {
        (HasStarted, _battle) = (false, null);
        Scenes.OnLoaded.Subscribe(_ => Standstill = 0);
        App.Current.Get<LocalAdMediation>().Reported += HandleAd;
    }

    public void CheckFrame()
    {
        if (!App.Current.IsPaused)
            Standstill += GameTime.RealDelta;
        if (Standstill > StuckSeconds)
            throw new PlaytestException($"No tap has led on for {StuckSeconds} s. {GameDriver.Describe()}");
        if (Scenes.ActiveName == GlobalSceneName.Loading)
            return;

        var purse = Purse.Read();
        if (purse.IsNegative)
            throw new PlaytestException($"A balance is negative: {purse}.");
        if (!HasStarted && _purse is { } left && purse != left)
            throw new PlaytestException($"The last launch ended with {left}, and this one has {purse}.");

        // Besides battles only the shop gives coins, in the frame in which a video or a purchase ends.
        var purchases = Visits.Purchases;
        var hasShopped = _battle is null && (_hasSeenVideo || purchases > _purchases);
        if (!hasShopped && purse.Coins - _purse?.Coins is > 0 and var income)
            CheckPayout(income);
        (_purse, _purchases, _hasSeenVideo, HasStarted) = (purse, purchases, false, true);
        FollowBattle();
        visits.CountDeeds();
    }

    private void CheckPayout(int coins)
    {
        if (_battle is null || _isPaid)
            throw new PlaytestException($"A battle was paid twice: {coins} more coins came in {Scenes.ActiveName}.");
        var won = _battle.Coin.Value;
        if (!_battle.State.IsOver || (coins != won && !(_hasSeenVideo && coins == 2 * won)))
            throw new PlaytestException($"A battle that won {won} coins paid {coins}.");
        _isPaid = true;
        visits.Count(coins == won ? "battles paid" : "battles paid double");
    }

    private void FollowBattle()
    {
        var isAway = Scenes.ActiveName != GlobalSceneName.InGame;
        if (isAway && !_isPaid && _battle is { Coin.Value: > 0 and var won })
            throw new PlaytestException($"A battle that won {won} coins paid nothing.");
        if (isAway)
            _battle = null;
        else if (_battle is null && Scenes.Find<TowerDefenceVM>()?.Model is { } battle)
            Begin(battle);

        if (_battle?.ElapsedTime.Value is < LongestBattleSeconds and var time && time != _battleTime)
            (_battleTime, Standstill) = (time, 0);
        if (_battle is { MeatCount.Value: < 0 and var meat })
            throw new PlaytestException($"A balance is negative: {meat} meat.");
    }

    private void Begin(TowerDefenceModel battle)
    {
        (_battle, _isPaid) = (battle, false);
        visits.Count(Visits.Battles);
        battle.State.CurrentState.Where(_ => battle.State.IsOver).Subscribe(result => visits.Count(result switch
        {
            StateType.Clear => "battles won",
            StateType.Lose => "battles lost",
            _ => "battles given up",
        }));
    }

    private void HandleAd(AdsType format, AdEvent what)
    {
        _hasSeenVideo |= what == AdEvent.RewardReceived;
        if (what is not (AdEvent.Loaded or AdEvent.Hidden))
            visits.Count($"ads: {format} {what}");
    }

    private readonly record struct Purse(int Coins, int Gems, int EvolutionTickets, int SpeedUpTickets)
    {
        public static Purse Read() => new(
            Wallet.Coin.CurrentValue, Wallet.Gem.CurrentValue,
            Wallet.FreeEvolutionTicket.CurrentValue, Wallet.FreeSpeedUpTicket.CurrentValue);

        internal bool IsNegative => Coins < 0 || Gems < 0 || EvolutionTickets < 0 || SpeedUpTickets < 0;
    }
}
