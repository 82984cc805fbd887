/*
 * The tests type into the rows of the player page and check what reaches the save: wallet, cards,
 * play speed and the five progress levels. Accepted values have to survive a relaunch, and refused
 * ones have to leave no trace. Enter answers whether a row took its text, which it reads from the
 * colour of the input box. Two longer tests go on from the page, one into battles of later
 * timelines and one through wiping the data and launching again.
 */
using Shared.Database;
using Tuskfold.InGame;

namespace Tuskfold.Game.Tests;

public sealed class PlayerPageTests : DebugMenuTest
{
    /// <summary>
    /// The order matters: the expected arrays in the tests, and the limits table below, list
    /// timeline, battle, evolution, food production and fortress in this same order.
    /// </summary>
    private static int[] Levels =>
    [
        Progress.CurrentTimelineId, Progress.CurrentBattleLevel, Progress.CurrentEvolutionLevel,
        Progress.CurrentFoodProductionLevel, Progress.CurrentFortressLevel,
    ];

    [Fact]
    public void TheRowsChangeTheSave()
    {
        Open(PlayerPage);
        Enter("コインを追加する", 500);
        Enter("コインを消費する", 120);
        // 500 - 120 leaves 380 coins, so 381 is one too many and is refused without taking any.
        Assert.False(Enter("コインを消費する", 381));
        Enter("ジェムを追加する", 70);
        Enter("ジェムを消費する", 30);
        Enter("全てのカードを追加する", 2);
        Press("インゲームのプレイ速度を1.5倍");
        // The 1.5 row also sets the remaining time, to 5940. The next two rows overwrite both
        // values, which is why 3 and 45 are expected after the relaunch.
        Assert.Equal((1.5f, 5940), (Progress.InGamePlaySpeed, Progress.RemainingSpeedUpTimeReactive.CurrentValue));
        Enter("インゲームのプレイ速度をn倍", 3);
        Enter("リワードのスピードアップの残り時間", 45);
        Enter("タイムラインを変更する", 4);
        Enter("バトルレベルを変更する", 2);
        Enter("食料生産レベルを変更する", 7);
        Enter("砦レベルを変更する", 9);
        Press("最後のバトルをクリアする");

        Game.KillAndRelaunch();
        Assert.Equal((380, 40), (Coins, Gems));
        // The evolution level was not touched and stays at 1.
        Assert.Equal([4, 2, 1, 7, 9], Levels);
        Assert.Equal((3f, 45), (Progress.InGamePlaySpeed, Progress.RemainingSpeedUpTimeReactive.CurrentValue));
        Assert.True(Progress.IsClearLastTimeline);
        Assert.Equal(
            CardService.I.GetAllCardIdArray().Select(id => (id, 2)),
            DBModel.I.Player.PlayerCard.Values.Select(card => (card.CardId, card.CardCount)));
    }

    [Fact]
    public void ANumberRowRefusesOtherTextAndStaysUsable()
    {
        Open(PlayerPage);
        // Submitting the empty row must neither add coins nor spoil the row for later input.
        Game.Tap("コインを追加する/Submit");
        // 2147483648 is one more than an int can hold, and the last text consists of full-width
        // digits.
        foreach (var text in (string[])["abc", "1.5", "1,000", "2147483648", " ", "４２"])
            Assert.False(Enter("コインを追加する", text), text);
        Assert.Equal(0, Coins);
        Assert.True(Enter("コインを追加する", 42));
        Assert.Equal(42, Coins);
    }

    [Fact]
    public void ALevelWithoutMasterRowsAndAnUnplayableSpeedAreRefused()
    {
        Open(PlayerPage);
        Assert.All([0, -2, int.MaxValue], speed => Assert.False(Enter("インゲームのプレイ速度をn倍", speed)));
        (string Row, int Highest)[] limits =
        [
            ("タイムラインを変更する", Master.Evolution.Values.Max(row => row.TimelineId)),
            ("バトルレベルを変更する", Master.Battle.Values.Max(row => row.BattleLevel)),
            ("進化レベルを変更する", Master.Evolution.Values.Max(row => row.EvolutionLevel)),
            ("食料生産レベルを変更する", Master.MeatProduction.Values.Max(row => row.Level)),
            ("砦レベルを変更する", Master.FortressHp.Values.Max(row => row.Level)),
        ];
        // For each level the highest number found in the master rows is accepted and the next one
        // refused, as are 0 and -1. The refusals come last, so the levels after the relaunch also
        // show that none of them replaced the accepted value.
        foreach (var (row, highest) in limits)
        {
            Assert.True(Enter(row, highest), row);
            Assert.All([highest + 1, 0, -1], level => Assert.False(Enter(row, level), row));
        }

        Game.Relaunch();
        Assert.Equal(limits.Select(limit => limit.Highest), Levels);
        Assert.Equal((1f, 0), (Progress.InGamePlaySpeed, Progress.RemainingSpeedUpTimeReactive.CurrentValue));
    }

    [Fact]
    public void TheAmountRowsRefuseANegativeNumber()
    {
        Open(PlayerPage);
        Enter("コインを追加する", 50);
        Enter("ジェムを追加する", 20);
        string[] rows =
        [
            "コインを追加する", "コインを消費する", "ジェムを追加する", "ジェムを消費する", "全てのカードを追加する",
            "リワードのスピードアップの残り時間",
        ];
        // int.MinValue is tried besides -1 because negating it overflows and leaves it negative.
        // The wallet holds 50 and 20 beforehand, so an amount wrongly added or spent would show.
        foreach (var row in rows)
            Assert.All([-1, int.MinValue], amount => Assert.False(Enter(row, amount), row));

        Assert.Equal((50, 20), (Coins, Gems));
        Assert.Empty(DBModel.I.Player.PlayerCard.Values);
        Assert.Equal(0, Progress.RemainingSpeedUpTimeReactive.CurrentValue);
    }

    /// <summary>
    /// The units are listed by evolution level. For timeline 2 the first round sets battle and
    /// evolution level 1 and expects DogSickle, the second sets both to 2 and expects LionSword.
    /// </summary>
    [Theory]
    [InlineData(2, "DogSickle", "LionSword")]
    [InlineData(3, "GorillaHammer", "GiraffeRapier")]
    [InlineData(4, "CrabScissors", "TurtleWood")]
    [InlineData(5, "PenguinAx", "DolphinHarpoon")]
    [InlineData(6, "SharkSword", "PolarBearTuna")]
    public void ALaterTimelineOpensAndItsBattlesCanBeFought(int timeline, params string[] firstUnits)
    {
        // The second round leaves a running battle by the menu.
        foreach (var (index, unit) in firstUnits.Index())
        {
            Open(PlayerPage);
            Enter("タイムラインを変更する", timeline);
            Enter("バトルレベルを変更する", index + 1);
            Enter("進化レベルを変更する", index + 1);
            Press("ホーム");
            CloseLists();
            Game.Tap("Battle");
            Game.WaitForScene(GlobalSceneName.InGame);
            var button = Game.Find<CharacterButtonVM>().Node;
            // The unit button cannot be tapped as soon as the battle opens, so the test waits up
            // to 30 seconds for it.
            Game.WaitUntil(() => GameDriver.Controls.Contains(button), seconds: 30);
            Game.Tap(button);
            Game.WaitUntil(() => Scenes.FindAll<CharacterView>().Any(view => view.Node.Name == unit));
        }
    }

    [Fact]
    public void TheWipeLeavesNoPlayerTableBehindAndTheNextLaunchIsAFirstOne()
    {
        Open(PlayerPage);
        Enter("コインを追加する", 500);
        Enter("タイムラインを変更する", 3);
        Game.Tap("データ削除");
        Assert.True(Game.App.IsQuitting);
        // A change made after the wipe, while the app is quitting, must not write a player table
        // back.
        Wallet.AddCoin(1);
        Game.Quit();

        // Nothing has prepared the tables yet; dropping one tells whether it is there.
        Game.Launch();
        // This check belongs between Launch and WaitForStartUp. The master data, unlike the
        // player's, has to outlast the wipe.
        Assert.All(DBModel.I.Player.GetTables(), table => Assert.False(SQLiteHelper.I.DropTable(table.TableName)));
        Assert.True(SQLiteHelper.I.CountAllData(Master.Battle.TableName) > 0);

        Game.WaitForStartUp();
        Assert.Equal((0, 1), (Coins, Progress.CurrentTimelineId));
    }
}
