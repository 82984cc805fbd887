/*
 * These tests check the player's saved progress and currencies. Most change values through
 * Progress, Wallet or the card service, launch again and compare what was loaded, so they cover
 * saving as well as arithmetic. Subscriptions record the published values, and Writes tells
 * whether an action touched the saved data. Together they pin down the limits: short balances,
 * negative amounts, overflow and the daily meat quota.
 */
namespace Tuskfold.Game.Tests;

public sealed class ProgressTests : RulesTest
{
    /// <summary>
    /// Expected arrays follow this order: timeline, evolution, battle, food production, fortress.
    /// </summary>
    private static int[] Levels =>
    [
        Progress.CurrentTimelineId, Progress.CurrentEvolutionLevel, Progress.CurrentBattleLevel,
        Progress.CurrentFoodProductionLevel, Progress.CurrentFortressLevel,
    ];

    public ProgressTests() => Launch();

    [Fact]
    public void ANewPlayerStartsAtLevelOneAndANewTimelineRestartsOnlyTheLevels()
    {
        Assert.Equal([1, 1, 1, 1, 1], Levels);
        Assert.Equal(1f, Progress.InGamePlaySpeedReactive.CurrentValue);

        Progress.UpdateEvolutionLevel(4);
        Progress.UpdateBattleLevel(7);
        Progress.UpdateFoodProductionLevel(6);
        Progress.UpdateFortressLevel(5);
        Progress.AddTotalBattleCount();
        Progress.AddDefeatStackCount();
        Progress.ClearLastTimeline();
        Progress.UpdateInGamePlaySpeed(2f);
        Progress.UpdateSpeedUpTime(90);
        Launch();
        Assert.Equal([1, 4, 7, 6, 5], Levels);
        Assert.True(Progress.IsClearLastTimeline);

        // A new timeline sets the other four levels back to 1 and clears the finished flag, but
        // leaves battle counts, play speed and remaining speed-up time alone.
        Progress.NextTimeline(2);
        Launch();
        Assert.Equal([2, 1, 1, 1, 1], Levels);
        Assert.False(Progress.IsClearLastTimeline);
        Assert.Equal((1, 1), (Progress.TotalBattleCount, Progress.DefeatStackCount));
        Assert.Equal(2f, Progress.InGamePlaySpeedReactive.CurrentValue);
        Assert.Equal(90, Progress.RemainingSpeedUpTimeReactive.CurrentValue);
    }

    [Fact]
    public void TheMeatQuotaOpensAfterEnoughBattlesAndRefillsAtTheFirstLaunchOfANewDay()
    {
        Parameters["battle_count_for_first_meat_reward"] = 2;
        Parameters["daily_reward_meat_count"] = 3;
        // The constructor has already launched once, so the game is launched again with the new
        // parameters in place.
        Launch();
        Progress.AddTotalBattleCount();
        Assert.Equal(0, TakeAllMeat());
        Progress.AddTotalBattleCount();
        Assert.Equal(3, TakeAllMeat());
        // Launching again on the same day must not refill the quota, or restarting the game would
        // give endless rewards.
        Launch();
        Assert.Equal(0, TakeAllMeat());

        PassMidnight();
        // In a game that keeps running past midnight a single reward opens; the full three need a
        // launch on the new day, as the next step shows.
        Assert.Equal(1, TakeAllMeat());

        PassMidnight();
        Launch();
        Assert.Equal(3, TakeAllMeat());

        static int TakeAllMeat()
        {
            var taken = 0;
            // The cap of 10 ends the loop even if the quota never runs out, so a broken quota
            // fails the assertion instead of hanging the test.
            for (; taken < 10 && Progress.CanReciveRewardMeat(); taken++)
                Progress.ReciveRewardMeat();
            return taken;
        }
    }

    [Fact]
    public void ADefeatStreakCountsAtEveryMultiple()
    {
        List<int> streaks = [];
        // The defeat is added after the body has run, so i is the number of defeats at the time of
        // the check. Zero defeats is no streak, although 0 is a multiple of 3.
        for (var i = 0; i <= 6; i++, Progress.AddDefeatStackCount())
        {
            if (Progress.ExistDefeatStackCount(3))
                streaks.Add(i);
            // An interval of 0 has no multiples and must answer false at any count.
            Assert.False(Progress.ExistDefeatStackCount(0));
        }

        Assert.Equal([3, 6], streaks);
    }

    [Fact]
    public void EachCurrencyIsPublishedAndSavedAndAShortBalanceRemovesNothing()
    {
        List<int> coins = [];
        using var subscription = Wallet.Coin.Subscribe(coins.Add);
        Wallet.AddCoin(100);
        Assert.False(Writes(() => Wallet.RemoveCoin(101)));
        Wallet.RemoveCoin(100);
        Wallet.AddCoin(9);
        // The leading 0 is the balance sent at subscription. The refused removal of 101 from 100
        // publishes nothing, so it leaves no entry.
        Assert.Equal([0, 100, 0, 9], coins);

        Wallet.AddGem(5);
        Wallet.AddFreeEvolutionTicket(7);
        Wallet.ResetFreeEvolutionTicket();
        Wallet.AddFreeEvolutionTicket(2);
        Wallet.AddFreeSpeedUpTicket(4);
        Wallet.RemoveFreeSpeedUpTicket(1);
        Launch();
        Assert.Equal(
            [9, 5, 2, 3],
            new[] { Wallet.Coin, Wallet.Gem, Wallet.FreeEvolutionTicket, Wallet.FreeSpeedUpTicket }
                .Select(balance => balance.CurrentValue));
    }

    [Fact]
    public void ANegativeAmountChangesNoBalanceAndIsReported()
    {
        (string Currency, Action<int> Add, Action<int> Remove, ReadOnlyReactiveProperty<int> Balance)[] currencies =
        [
            ("coins", Wallet.AddCoin, Wallet.RemoveCoin, Wallet.Coin),
            ("gems", Wallet.AddGem, Wallet.RemoveGem, Wallet.Gem),
            ("free evolution tickets", Wallet.AddFreeEvolutionTicket, Wallet.RemoveFreeEvolutionTicket,
                Wallet.FreeEvolutionTicket),
            ("free speed-up tickets", Wallet.AddFreeSpeedUpTicket, Wallet.RemoveFreeSpeedUpTicket,
                Wallet.FreeSpeedUpTicket),
        ];
        foreach (var (currency, add, remove, balance) in currencies)
        {
            // Starting from 10 exposes a wrong sign in either direction: adding -1 would give 9,
            // and removing -1 would give 11.
            add(10);
            var published = 0;
            // Skip(1) drops the value sent on subscribing, so the counter sees real changes only.
            using var subscription = balance.Skip(1).Subscribe(_ => published++);
            foreach (var (change, apply) in new[] { ("add", add), ("remove", remove) })
            {
                // int.MinValue is the awkward case, because negating it overflows and gives the
                // same negative number back.
                foreach (var amount in (int[])[-1, int.MinValue])
                {
                    var errors = Array.Empty<string>();
                    var what = $"{change} {amount} {currency}";
                    Assert.False(Writes(() => errors = Game.ExpectErrors(() => apply(amount))), what);
                    Assert.Contains(what, Assert.Single(errors));
                }
            }

            Assert.Equal((10, 0), (balance.CurrentValue, published));
        }
    }

    [Fact]
    public void BalancesAndCardCountsStopAtTheLimit()
    {
        // The first round ends one below the limit. The second would wrap to -4 in plain int
        // arithmetic and must stop at int.MaxValue instead.
        for (var i = 0; i < 2; i++)
        {
            Wallet.AddCoin(int.MaxValue - 1);
            PlayerCardService.I.AddCard(1, int.MaxValue - 1);
        }

        Launch();
        PlayerCardService.I.TryGetCard(1, out var card);
        Assert.Equal((int.MaxValue, int.MaxValue), (Coins, card.CardCount));
    }
}
