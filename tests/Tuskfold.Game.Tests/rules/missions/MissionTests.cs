/*
 * These tests drive the counters of player actions and the daily mission chain that is fed by
 * them. Count adds to a counter and then recomputes the current mission; a claim pays gems and
 * moves the chain to its next level. Launch starts the game again from what was saved, and
 * PassMidnight moves the clock to the next day, so the tests can tell saved state from unsaved and
 * one day's group from the next. The constructor's three missions form a chain of two for group 1
 * and a single mission for group 2.
 */
namespace Tuskfold.Game.Tests;

public sealed class MissionTests : RulesTest
{
    private const string Columns = "mission_id,group_id,mission_level,mission_key,count_type,clear_count,gem";

    private static MissionKeyService Keys => MissionKeyService.I;
    private static DailyMissionService Missions => DailyMissionService.I;

    /// <summary>
    /// Null stands for a day with no mission left, which lets a test compare the whole state in one
    /// assertion.
    /// </summary>
    private static (int Id, int Progress, bool IsClear)? Current =>
        Missions.GetCurrentMission() is { } it ? (it.MissionId, it.ProgressCount, it.IsClear) : null;

    public MissionTests()
    {
        UseTable("daily_mission", Columns,
            "11,1,1,enemy_defeat,Daily,3,10",
            "12,1,2,coin_collection,Total,50,20",
            "21,2,1,unit_spawn,Daily,2,30");
        Launch();
    }

    [Fact]
    public void ACounterKeepsItsDayItsTotalItsStreakAndItsLargestAmount()
    {
        Keys.AddKey("k", isContinue: true, val: 2);
        Keys.AddKey("k", isContinue: true, val: 3);
        // The counts follow the enum's order: an entry that stays 0 until the overflow step, then
        // day, total, streak and largest single amount. Adding 2 and 3 gives 5, 5, 5 and 3.
        Assert.Equal([0, 5, 5, 5, 3], Counts());
        // A failure breaks the streak and nothing else; its 9 reaches neither the sums nor the
        // largest amount.
        Keys.AddKey("k", isSuccess: false, val: 9);
        Assert.Equal([0, 5, 5, 0, 3], Counts());
        PassMidnight();
        Assert.Equal([0, 0, 5, 0, 3], Counts());
        // Without isContinue the streak starts over at the amount added, so two calls leave it at
        // 1 while day and total grow by 2.
        Keys.AddKey("k");
        Keys.AddKey("k");
        Assert.Equal([0, 2, 7, 1, 3], Counts());
        // The day stands at 2 and the total at 7, so a plain int sum would wrap to a negative
        // number; the counters must stop at int.MaxValue.
        Keys.AddKey("k", val: int.MaxValue);
        Assert.Equal([0, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue], Counts());

        static int[] Counts() => [.. Enum.GetValues<MissionCountType>().Select(type => Keys.GetCount("k", type))];
    }

    [Fact]
    public void CountsReachTheFileOnlyWhenSavedAndEvolvingResetsOnlyTheSlots()
    {
        Keys.AddKey([new(MissionKey.UnitSpawn, true, false, 4), new(MissionKey.UnitSlot(2), true, false, 4)]);
        Keys.ResetUnitKey();
        // This count is still unsaved when Launch reloads, so the total is 4 and not 5. The slot's
        // counter was reset beforehand and comes back as an existing row with 0.
        Keys.AddKey(MissionKey.UnitSpawn);
        Launch();
        Assert.Equal(4, Keys.GetCount("unit_spawn", MissionCountType.Total));
        Assert.Equal(0, Keys.GetKey("unit_spawn_2")?.TotalCount);
    }

    [Fact]
    public void AClaimPaysOnceSavesItsGemsAndMovesTheChainOn()
    {
        Count(MissionKey.CoinCollection, 20);
        Count(MissionKey.EnemyDefeat, 2);
        Assert.Null(Missions.ClaimCurrentMission());
        Count(MissionKey.EnemyDefeat, 5);
        // 2 and 5 make 7, but progress is capped at the mission's clear count of 3.
        Assert.Equal((11, 3, true), Current);

        Assert.Equal(10, Missions.ClaimCurrentMission());
        Assert.Null(Missions.ClaimCurrentMission());
        Launch();
        // The 20 coins counted while mission 11 was current are not part of mission 12's progress,
        // which starts at 0.
        Assert.Equal((10, 1, (12, 0, false)), (Gems, Missions.CurrentAchievementLevel.CurrentValue, Current));

        Count(MissionKey.CoinCollection, 50);
        // Reaching 50 coins is not enough: IsMissionClear speaks for the whole chain and turns
        // true once the last reward is claimed.
        Assert.False(Missions.IsMissionClear);
        Assert.Equal(20, Missions.ClaimCurrentMission());
        Assert.True(Missions.IsMissionClear);
        Launch();
        Assert.Equal((30, true, null), (Gems, Missions.IsMissionClear, Current));
    }

    [Fact]
    public void AClearedMissionOutlivesItsUnsavedCounterUntilItsGroupComesRoundAgain()
    {
        Count(MissionKey.EnemyDefeat, 3);
        Launch();
        Assert.Equal((11, 3, true), Current);

        PassMidnight();
        Launch();
        Assert.Equal((21, 0, false), Current);

        PassMidnight();
        Launch();
        Assert.Equal((11, 0, false), Current);
    }

    [Fact]
    public void MidnightInARunningGameStartsTheNewDaysMission()
    {
        Count(MissionKey.EnemyDefeat, 3);
        Missions.ClaimCurrentMission();
        Count(MissionKey.CoinCollection, 50);
        List<int> levels = [];
        using var subscription = Missions.CurrentAchievementLevel.Subscribe(levels.Add);

        PassMidnight();
        // Mission 12 had reached its 50 coins before midnight, yet it can no longer be claimed,
        // because the new day has switched to group 2.
        Assert.Null(Missions.ClaimCurrentMission());
        Count(MissionKey.UnitSpawn, 2);
        Assert.Equal((21, 2, true), Current);
        Assert.Equal(30, Missions.ClaimCurrentMission());
        // The first 1 is the value held at subscription. Both days stand at level 1 after their
        // claim, and the subscriber is never sent a 0 in between.
        Assert.Equal([1, 1], levels);
    }

    [Fact]
    public void DaysAreGroupIdsUpToTheLargestAndThenCycle()
    {
        UseTable("daily_mission", Columns, "1,4,1,k,Daily,1,1", "2,2,1,k,Daily,1,1");
        Launch();
        List<(int Group, int Missions)> days = [];
        for (var day = 0; day < 7; day++, PassMidnight())
            days.Add((Missions.GetGroupId(), Missions.GetMissions().Length));
        // Groups 1 and 3 have no rows, so days 1 and 3 are empty. Beyond 4, the largest id, only
        // groups that exist are used: days 5, 6 and 7 give 4, 2, 4.
        Assert.Equal([(1, 0), (2, 1), (3, 0), (4, 1), (4, 1), (2, 1), (4, 1)], days);
    }

    [Fact]
    public void MaintenanceFreezesEverything()
    {
        Parameters["mission_daily_maintenance"] = 1;
        Launch();
        Assert.False(Writes(() =>
        {
            Count(MissionKey.EnemyDefeat, 3);
            Missions.SetEnable(true);
            Assert.Null(Missions.ClaimCurrentMission());
        }));
        Assert.Equal((false, true), (Missions.Enable, Missions.IsMissionClear));
        Assert.Empty(Missions.GetMissions());
    }

    [Fact]
    public void AnActionThatDoesNotAdvanceTheMissionNeitherWritesNorAllocates()
    {
        // Counting once beforehand creates the counter, so that its creation is not charged to the
        // measured loop.
        Count(MissionKey.FoodProduction, 1);
        Assert.True(Writes(() => Count(MissionKey.EnemyDefeat, 1)));

        Now += TimeSpan.FromSeconds(5);
        var allocated = 0L;
        Assert.False(Writes(() =>
        {
            // Memory is read inside the delegate, right around the loop, which keeps the cost of
            // Writes itself out of the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
                Count(MissionKey.FoodProduction, 1);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }));
        // The limit is 1000 bytes for 1000 calls, so even one small object per call would exceed
        // it many times over.
        Assert.InRange(allocated, 0, 1000);
    }

    /// <summary>Counts an action and recomputes, as the mission button does.</summary>
    private static void Count(string key, int amount)
    {
        Keys.AddKey(key, val: amount);
        Missions.UpdateCurrentMissionProgress();
    }
}
