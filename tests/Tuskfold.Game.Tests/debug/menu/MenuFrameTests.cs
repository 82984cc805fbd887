/*
 * These tests cover the frame around the debug pages: the button that opens the menu, the stack of
 * lists, the rows of each page and the room that the button and the banner take on screen. The
 * base class starts the game with the menu on, and its Lists property finds the open lists anew at
 * each read, with the root list first and the newest last.
 */
using DebugMenu;
using Tuskfold.Home;

namespace Tuskfold.Game.Tests;

public sealed class MenuFrameTests : DebugMenuTest
{
    [Fact]
    public void ThereIsOneMenuAcrossScenesAndNoneWithoutTheOption()
    {
        // The boot scene offers no menu button; it can be tapped only once start-up is over.
        SceneRouter.LoadBoot();
        Game.Step();
        Assert.False(Game.CanTap("Debug"));
        Game.WaitForStartUp();
        Assert.Single(Scenes.FindAll<VZDebugMenuPresenter>());
        Assert.True(Game.CanTap("Debug"));

        // The option is changed on the host first and takes effect with the relaunch.
        Game.Host = Game.Host with { HasDebugMenu = false };
        Game.Relaunch();
        Assert.Empty(Scenes.FindAll<VZDebugMenuPresenter>());
    }

    [Fact]
    public void ListsStackAndCloseOneByOneAndADoubleTapOpensOne()
    {
        // Tap does not wait, so the second press falls within the time in which the button ignores
        // repeats. Press then waits that time out, and the next "Debug" counts.
        Game.Tap("Debug");
        Press("Debug");
        Assert.Single(Lists);

        // Open presses "Debug" again, which puts a second root list over the first, and the page
        // comes on top: three lists.
        Open("設定");
        Assert.Equal(
            ["VZDebugMenuPresenterList", "VZDebugMenuPresenterList", "SettingList"],
            Lists.Select(list => list.Node.Name));
        Game.Tap("DebugMenu/Close");
        Assert.Equal(2, Lists.Length);

        // Unlike the Close button, which takes the top list only, this event closes the whole
        // stack.
        VZDebugMenuPresenter.OnCloseMenu.OnNext(Unit.Default);
        Assert.Empty(Lists);
    }

    [Fact]
    public void EveryPageHasItsRowsAndCanBeRead()
    {
        (string Title, int Rows)[] pages =
        [
            ("インゲーム", 0), (PlayerPage, 16), ("時刻設定", 8), ("広告", 6),
            ("マスタ", 21), ("エラーテスト", 2), ("設定", 2), ("ミッション", 7),
        ];
        Press("Debug");
        Assert.Equal(pages.Select(page => page.Title), Lists[0].Node.GetAll<Item>().Select(row => row.Title));
        foreach (var (title, rows) in pages)
        {
            Press(title);
            Assert.Equal((title, rows), (Lists[1].Heading, Lists[1].Node.GetAll<Item>().Count));
            Assert.All(Lists[1].Node.GetAll<Label>(), label => Assert.True(label.ShownSize >= 18, label.Text));
            Game.Tap("DebugMenu/Close");
        }
    }

    /// <summary>
    /// The starting states are not reported. Turning Lower on first turns Upper off, and a second
    /// tap turns Lower off without bringing Upper back, so the group allows none to be on.
    /// </summary>
    [Fact]
    public void ASwitchReportsOnlyChangesAndItsGroupKeepsOneOn()
    {
        Open("インゲーム");
        var (heard, group) = (new List<string>(), new ToggleGroup());
        Lists[^1].AddItem("Upper", isOn => heard.Add($"upper {isOn}"), isOn: true, group);
        Lists[^1].AddItem("Lower", isOn => heard.Add($"lower {isOn}"), isOn: false, group);
        Game.Tap("Lower");
        Game.Tap("Lower/Switch");
        Assert.Equal(["upper False", "lower True", "lower False"], heard);
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(540, 1200)]
    [InlineData(900, 900)]
    public void TheButtonCoversNoControlAtHomeOrInBattle(int width, int height)
    {
        Screen.Resize(width, height);
        Game.Run(2);
        AssertNothingIsCovered();
        Game.Tap("Battle");
        Game.Reach("Retreat");
        AssertNothingIsCovered();

        void AssertNothingIsCovered()
        {
            var own = Game.Reach("Debug");
            Assert.All(
                Scenes.FindAll<Button>().Where(button => button.Node != own),
                button => Assert.True(button.Node.Bounds.Intersect(own.Bounds).IsEmpty, button.Node.Path));
        }
    }

    [Fact]
    public void TheBottomBannerLeavesTheFootersLabelsInSight()
    {
        Open("広告");
        Game.Tap("フッターバナーを表示・非表示");
        Game.Tap("フッターバナーを表示・非表示");
        var banner = Scenes.FindAll<Canvas>().Single(canvas => canvas.Node.Name == "BottomBanner").Node.Children[0];
        var labels = Game.Find<FooterView>().Node.GetAll<Label>();
        Assert.All(labels, label => Assert.True(label.Node.Bounds.Y >= banner.Bounds.Max.Y, label.Text));

        // Y grows upwards: the labels sit above the banner's top edge and come down again once it
        // is gone.
        var raised = labels[0].Node.Bounds.Y;
        Press("フッターバナーを表示・非表示");
        Assert.False(banner.Exists());
        Assert.True(labels[0].Node.Bounds.Y < raised);
    }
}
