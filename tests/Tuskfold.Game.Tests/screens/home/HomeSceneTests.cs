/*
 * Checks how the home scene opens its tabs, changes pages, chooses a battle and points new players
 * to the next step. Arrive enters the scene with a given number of battles, from which the open
 * tabs and the arrows follow. Taps then go through the driver, and the tests read the visible
 * controls, the progress and the scene that was routed to. One test drives a PanelChanger
 * directly, with panels of its own.
 */
using Tuskfold.Common;
using Tuskfold.Home;
using Tuskfold.InGame;

namespace Tuskfold.Game.Tests;

public sealed class HomeSceneTests : HomeTest
{
    /// <summary>
    /// Lists the names of the footer buttons among the driver's controls, where a locked tab does
    /// not appear.
    /// </summary>
    private static IEnumerable<string> OpenTabs =>
        GameDriver.Controls.Where(control => control.Get<FooterBtn>() is not null).Select(control => control.Name);

    /// <summary>
    /// Upgrade opens with the first battle, Boost and Shop with the fifth; 4 is the last count
    /// without them.
    /// </summary>
    [Theory]
    [InlineData(0, "Home")]
    [InlineData(1, "Upgrade Home")]
    [InlineData(4, "Upgrade Home")]
    [InlineData(5, "Upgrade Home Boost Shop")]
    public void TabsOpenAsBattlesAreFought(int battles, string open)
    {
        Arrive(battles);
        Assert.Equal(open, string.Join(' ', OpenTabs));
    }

    [Fact]
    public void AMessageChangesTheTabUnlessItsPageIsLocked()
    {
        Arrive(battles: 1);
        // One battle leaves the shop locked, so the message must have no effect and the home page
        // stays.
        MessageBroker.Publish(ContentType.Shop);
        Game.Run(0.1f);
        Assert.True(Game.CanTap("Battle"));

        MessageBroker.Publish(ContentType.Upgrade);
        Game.Run(0.1f);
        Assert.Equal((false, true), (Game.CanTap("Battle"), Game.CanTap("Power up")));
        Assert.Equal("Upgrade", Assert.Single(Scenes.FindAll<FooterBtn>(), tab => tab.IsOn.CurrentValue).Node.Name);
    }

    [Fact]
    public void TappingTheOpenTabLeavesItOpen()
    {
        Game.Tap("Footer/Home");
        Assert.True(Game.Find<FooterView>()[ContentType.Home].IsOn.CurrentValue);
        Assert.True(Game.CanTap("Battle"));
    }

    [Fact]
    public void ThePagesFollowTheWindow()
    {
        Arrive(battles: 1);
        foreach (var (width, height) in new[] { (900, 900), (360, 640), (540, 1200) })
        {
            Screen.Resize(width, height);
            // The middle of the page must be at x 0 in a square, a narrow and a tall window, also
            // after pages were changed at the size before.
            Assert.Equal(0, Game.Reach("Battle").Bounds.Center.X, 0.01);
            Game.Tap("Footer/Upgrade");
            Game.Reach("Power up");
            Game.Tap("Footer/Home");
        }
    }

    /// <summary>
    /// The 500 coins are already in the wallet. The label therefore starts at 12,340 - 500 =
    /// 11,840, shown as 11.8k, and has to reach 12.3k before any button works.
    /// </summary>
    [Fact]
    public void NothingCanBePressedUntilTheRewardsHaveFlownIn()
    {
        Arrive(battles: 2, coins: 12_340);
        RewardData[] rewards = [new(nameof(RewardType.Coin), 0, 500)];
        SceneRouter.Load(new HomeSceneContext(null, ContentType.Home, false, rewards, 0));
        Game.Step(2);
        Assert.True(Game.Sees("11.8k"));
        // Waits for whichever of the two works first, so neither may come on before the coins have
        // landed.
        Game.WaitUntil(() => Game.CanTap("Battle") || Game.CanTap("Footer/Upgrade"));
        Assert.True(Game.Sees("12.3k"));
    }

    /// <summary>
    /// Battles 1 and 2 are open. 0 asks for the newest, 9 is brought down to 2 and -3 up to 1, and
    /// an arrow is off where there is nothing further.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    [InlineData(-3, 1)]
    public void TheLevelAskedForIsBroughtIntoTheOpenRange(int asked, int shown)
    {
        Progress.UpdateBattleLevel(2);
        Arrive(battles: 3, level: asked);
        Assert.True(Game.Sees($"Battle {shown}"));
        Assert.Equal((shown > 1, shown < 2), (Game.CanTap("Previous"), Game.CanTap("Next")));
    }

    [Fact]
    public void TheArrowsChooseTheLandAndTheBattle()
    {
        Progress.UpdateBattleLevel(2);
        Arrive(battles: 3);
        Assert.Equal((false, true), (Shows("Battle/meadow"), Shows("Battle/farm")));
        Game.Tap("Previous");
        Assert.Equal((true, false), (Shows("Battle/meadow"), Shows("Battle/farm")));

        // The chosen battle must survive a change of tab and not fall back to the newest one.
        Game.Tap("Footer/Upgrade");
        Game.Tap("Footer/Home");
        Assert.True(Game.Sees("Battle 1"));
        Game.Tap("Battle");
        Assert.Equal(new(1, 1, 1, 1, 1), SceneRouter.GetContext<InGameSceneContext>());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ADoublePressCountsOneBattleAndOnlyTheFirstBringsATicket(int battles, int tickets)
    {
        Arrive(battles);
        var starts = 0;
        // Subscribed before the press, so that it counts each scene change the two taps ask for.
        MessageBroker.Receive<ISceneContext>().Subscribe(_ => starts++);
        Game.DoubleTap("Battle");
        Game.WaitForScene(GlobalSceneName.InGame);
        Assert.Equal((1, battles + 1), (starts, Progress.TotalBattleCount));
        Assert.Equal(tickets, Wallet.FreeSpeedUpTicket.CurrentValue);
    }

    /// <summary>
    /// The second tap must neither open a popup nor change the page once the first has been taken.
    /// </summary>
    [Theory]
    [InlineData("Battle", "Footer/Upgrade", GlobalSceneName.InGame, "Battle 1")]
    [InlineData("Battle", "Settings", GlobalSceneName.InGame, "Battle 1")]
    [InlineData("Footer/Upgrade", "Battle", GlobalSceneName.Home, "Upgrade")]
    public void OfTwoWaysOutInOneFrameOnlyTheFirstIsTaken(string first, string second, string scene, string title)
    {
        Arrive(battles: 3);
        Game.DoubleTap(first, second);
        Assert.Equal((scene, false), (Scenes.ActiveName, GlobalUI.I.Popup.HasPopup));
        Assert.True(Game.Sees(title));
    }

    /// <summary>
    /// 20 coins are enough for the first purchase. The arrow leads to the tab, then to the button,
    /// and both it and the dot are gone after buying.
    /// </summary>
    [Fact]
    public void TheArrowsLeadFromTheFirstCoinsToTheFirstPurchase()
    {
        Arrive(battles: 1, coins: 20);
        AssertPointsAt("TabArrow", "Footer/Upgrade");
        Assert.True(Shows("Upgrade/Dot"));
        Game.Tap("Footer/Upgrade");
        AssertPointsAt("UpgradeArrow", "Buy Meat");
        Game.Tap("Buy Meat");
        Assert.False(Shows("Arrow/Pointer") || Shows("Upgrade/Dot"));
    }

    [Fact]
    public void TheEvolutionSubTabIsLockedThenPointedAtOnce()
    {
        Arrive(battles: 3, tab: ContentType.Upgrade);
        Assert.False(Game.CanTap("Evolution") || Shows("EvolutionArrow"));

        Arrive(battles: 4, tab: ContentType.Upgrade);
        AssertPointsAt("EvolutionArrow", "Evolution");
        Game.Tap("Evolution");
        // Evolution has been visited, so its arrow stays away, and the next one points at the
        // newly opened Boost tab.
        Arrive(battles: 5, tab: ContentType.Upgrade);
        Assert.False(Shows("EvolutionArrow") || Shows("Evolution/Dot"));
        AssertPointsAt("BoostArrow", "Footer/Boost");
    }

    [Fact]
    public void PanelsAreLeftBeforeTheNextIsEntered()
    {
        var changer = new PanelChanger<ContentType>();
        var (home, shop) = (Panel(ContentType.Home), Panel(ContentType.Shop));
        changer.ChangePanel(ContentType.Home);
        changer.ChangePanel(ContentType.Shop);
        Assert.Equal((false, true), (home.IsActive, shop.IsActive));

        // No panel was added for Boost. The shop is left all the same but remains the current
        // type, so a refresh enters it again.
        changer.ChangePanel(ContentType.Boost);
        Assert.Equal((false, ContentType.Shop), (shop.IsActive, changer.CurrentType));
        changer.RefreshPanel();
        Assert.True(shop.IsActive);

        Node Panel(ContentType type)
        {
            var panel = new Node().Add(new EmptyPanelVM());
            // Initialised before it is handed over, so the changer gets a panel that is ready to
            // be entered.
            panel.Init(new());
            changer.AddPanel(type, panel);
            return panel;
        }
    }

    // An arrow's own node is its tip.
    private void AssertPointsAt(string arrow, string control)
    {
        var target = Game.Reach(control);
        // What shows hangs below the arrow's node, so the parent gives the tip. The hit test also
        // fails if something else lies over the control there.
        Assert.Same(target, Input.HitTest(Assert.Single(Shown(arrow)).Parent!.Position.XY()));
    }
}
