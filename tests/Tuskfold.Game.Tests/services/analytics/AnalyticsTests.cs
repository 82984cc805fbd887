/*
 * Checks the exact text of the events that AnalyticsService writes to the event log. AssertSends
 * empties the log, runs one send and compares what was written, in order. Expected strings carry
 * no quotes because TakeEvents strips them, and a custom event shows its values in braces. Some
 * tests kill the game between sends, to show that counts are saved without waiting for a pause.
 */
namespace Tuskfold.Game.Tests;

public sealed class AnalyticsTests() : GameTest(GameDriver.Play())
{
    private static AnalyticsService Analytics => AnalyticsService.I;

    [Fact]
    public void BattlesAreCountedApartAndAcrossLaunches()
    {
        Analytics.SendBattleStartEvent(1, 2, 4);
        // The start of battle 4 must not count towards battle 3, whose next start below is
        // therefore numbered 2 and not 3.
        Analytics.SendBattleStartEvent(1, 2, 3);
        // A time of 100 is expected in the log as 90, in both the id and the custom event.
        AssertSends(() => Analytics.SendBattleLoseEvent(1, 2, 3, 100),
            "Timeline_01_Evolution_02_Battle_Lose:03",
            "Timeline_01_Evolution_02_Battle_03_Lose_Count:0001",
            "Timeline_01_Evolution_02_Battle_03_LoseTime:0090",
            "Battle_Lose {Timeline:1,Evolution:2,Battle_Level:3,Lose_Count:1,Lose_Time:90}");

        Game.KillAndRelaunch();
        AssertSends(() => Analytics.SendBattleStartEvent(1, 2, 3),
            "Timeline_01_Evolution_02_Battle_Start:03",
            "Timeline_01_Evolution_02_Battle_03_Start_Count:0002",
            "Battle_Start {Timeline:1,Evolution:2,Battle_Level:3,Start_Count:2}");
        AssertSends(() => Analytics.SendBattleClearEvent(1, 2, 3),
            "Timeline_01_Evolution_02_Battle_Clear:03",
            "Timeline_01_Evolution_02_Battle_03_Clear_Count:0001",
            "Timeline_01_Evolution_02_Battle_03_Clear_Challenge_Count:0002",
            "Battle_Clear {Timeline:1,Evolution:2,Battle_Level:3,Clear_Count:1,Challenge_Count:2}");
    }

    [Fact]
    public void AnEvolutionRestartsEachRewardsCountButNotItsTotal()
    {
        (Action Send, string Id, string Name, string Count)[] kinds =
        [
            (() => Analytics.SendRewardInGameSpeedUpCount(3, 4), "InGameSpeedUp", "Reward_In_Game_Speed_Up",
                "In_Game_Speed_Up_Count"),
            (() => Analytics.SendRewardInGameMeatCount(3, 4), "InGameMeat", "Reward_In_Game_Meat",
                "In_Game_Meat_Count"),
            (() => Analytics.SendRewardClearCoinCount(3, 4), "ClearCoin", "Reward_Clear_Coin", "Clear_Coin_Count"),
            (() => Analytics.SendRewardLoseCoinCount(3, 4), "LoseCoin", "Reward_Lose_Coin", "Lose_Coin_Count"),
        ];
        Array.ForEach(kinds, kind => kind.Send());
        Game.KillAndRelaunch();
        // Each kind has been sent once by now. The reset clears the count for the evolution but
        // not the total, so the next send logs total 2 and count 1.
        Analytics.ResetEvolutionRewardCount();

        foreach (var (send, id, name, count) in kinds)
        {
            AssertSends(send,
                $"Reward_{id}_Total_Count:0002",
                $"Timeline_03_Evolution_04_Reward_{id}_Count:0001",
                $"Reward_{id}_Timeline_03_Evolution:0004",
                $"Reward:{id}",
                $"{name} {{Total_Count:2,{count}:1,Timeline:3,Evolution:4}}");
        }
    }

    [Fact]
    public void HomeScreenEventsHaveTheirExactIds()
    {
        // Padding sets a least width and cuts nothing: timeline 100 keeps three digits where 2
        // becomes 02, and 12345 below keeps five where 3 becomes 0003.
        AssertSends(() => Analytics.SendUnlockLevelEvent(100, 2, 3),
            "Timeline_100_Evolution_02_Unlock_Level:0003", "Unlock_Level {Timeline:100,Evolution:2,Battle_Level:3}");
        AssertSends(() => Analytics.SendUpdateMeetEvent(1, 2, 12345),
            "Upgrade_Timeline_01_Evolution_02_Meat:12345", "Upgrade_Meat {Timeline:1,Evolution:2,Battle_Level:12345}");
        AssertSends(() => Analytics.SendUpgradeHpEvent(1, 2, 3),
            "Upgrade_Timeline_01_Evolution_02_HP:0003", "Upgrade_HP {Timeline:1,Evolution:2,Battle_Level:3}");
        AssertSends(() => Analytics.SendUpgradeEvolutionLevelEvent(1, 2),
            "Upgrade_Timeline_01_EvolutionLevel:0002", "Upgrade_Evolution_Level {Timeline:1,Evolution:2}");
        AssertSends(() => Analytics.SendGachaStartEvent(10, 1, 3),
            "Gacha_10_Draw_0001:0003", "Gacha_Start {Gacha_Draw_Count:10,Timeline:1,Evolution:3}");
        AssertSends(() => Analytics.SendGachaResultEvent(RewardType.Card, 12),
            "GachaResult_Card:0012", "Gacha_Result {Reward_Type:Card,Item_Id:12}");
        AssertSends(() => Analytics.SendUpgradeCardEvent(7, 2),
            "UpgradeCard_0007:0002", "Upgrade_Card {Card_Id:7,Card_Level:2}");
        AssertSends(() => Analytics.SendShopView(ShopTransitionSource.OutGameFooterTab),
            "ShopView:FromOutGameFooterTab", "Shop_View {Source:OutGameFooterTab}");
        AssertSends(() => Analytics.SendAttributionEvolutionEvent(1, 2), "Timeline_1_Evolution_2");
        // With no events listed, AssertSends demands that nothing is logged: evolution 9 sends no
        // attribution event here, while evolution 2 does.
        AssertSends(() => Analytics.SendAttributionEvolutionEvent(1, 9));
    }

    [Fact]
    public void AUniqueEventIsSentOnceForAnInstallation()
    {
        // The repeated b is dropped and the rest keep the order of the arguments. After the
        // relaunch a and b are still remembered, so only c goes out.
        AssertSends(() => Analytics.SendUniqueEventIfNotYet("b", "a", "b"), "Unique_b", "Unique_a");
        Game.KillAndRelaunch();
        AssertSends(() => Analytics.SendUniqueEventIfNotYet("a", "c", "b"), "Unique_c");
    }

    [Fact]
    public void TheLogStaysBoundedAndHoldsNoKey()
    {
        const string Secret = "S3CRET";
        Game.Host = Game.Host with { Settings = new() { AttributionApiKey = Secret, MediationSdkKey = Secret } };
        Game.Relaunch();
        Analytics.SendAttributionEvolutionEvent(1, 2);
        Assert.DoesNotContain(Secret, File.ReadAllText(DataFile(EventLog.FileName)));

        // Writes at least four times the limit, so old text has to go. All files whose names begin
        // with the log's name count towards the total, which may reach two limits and 4000 bytes
        // more.
        for (var written = 0; written < 4 * EventLog.LongestFile; written += 1000)
            Analytics.SendEvent(new string('x', 1000));
        Analytics.SendEvent("last");
        var files = new DirectoryInfo(Game.Host.DataFolder).GetFiles(EventLog.FileName + "*");
        Assert.InRange(files.Sum(file => file.Length), EventLog.LongestFile, 2 * EventLog.LongestFile + 4000);
        Assert.Equal("last", Game.TakeEvents()[^1]);
    }

    [Fact]
    public void AnUnwritableLogIsReportedOnceAndPlayGoesOn()
    {
        Game.TakeEvents();
        // A folder at the log's path makes writing fail. TakeEvents had to delete the file first,
        // or the folder could not be created. A battle start logs several events, yet one error is
        // expected.
        Directory.CreateDirectory(DataFile(EventLog.FileName));
        Assert.Single(Game.ExpectErrors(() => Analytics.SendBattleStartEvent(1, 1, 1)));
        Assert.True(Analytics.IsUnlock(1, 1, 1));
    }

    private void AssertSends(Action send, params string[] events)
    {
        Game.TakeEvents();
        send();
        Assert.Equal(events, Game.TakeEvents());
    }
}
