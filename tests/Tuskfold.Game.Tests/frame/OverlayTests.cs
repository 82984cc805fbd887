/*
 * The tests drive the overlays of GlobalUI, which are the curtain, the error panel and the popups,
 * and check that callbacks run in the right order and number and that input is free again
 * afterwards. Each opens a FrameStage, starts an overlay, lets time run and compares the collected
 * log and the state of the input. Animations move on only while the stage runs, so the length of
 * each run decides which phase is tested.
 */
namespace Tuskfold.Game.Tests;

public sealed class OverlayTests
{
    /// <summary>
    /// Callbacks append to this text, so one comparison shows their order and any repeat. xUnit
    /// creates a new instance per test, which starts it empty.
    /// </summary>
    private string _log = "";

    private static Interlude Curtain => GlobalUI.I.Interlude;

    /// <summary>
    /// The point lies close to the bottom left corner of a 640 by 1136 screen with its origin in
    /// the centre. Something is hit there only while an overlay covers the screen.
    /// </summary>
    private static bool IsInputBlocked => Input.HitTest(new(-310, -560)) is not null;

    [Fact]
    public void AShowThatIsInterruptedByAHideEndsWithoutItsAction()
    {
        using var game = FrameStage.Open();
        var show = Curtain.Show(onComplete: () => _log += "shown");
        game.Run(0.3f);
        Assert.True(IsInputBlocked);

        // After 0.3 s the show is still under way. The hide completes its task, so nobody waits
        // for it forever, but drops its action.
        var hide = Curtain.Hide(onComplete: () => _log += "hidden");
        game.Step();
        Assert.True(show.IsCompletedSuccessfully);
        // A show requested during the hide is complete at once and neither runs its action nor
        // stops the hide.
        Assert.True(Curtain.Show(onComplete: () => _log += "ignored").IsCompleted);
        game.Run(0.65f);

        Assert.Equal(("hidden", true, false), (_log, hide.IsCompletedSuccessfully, IsInputBlocked));
    }

    [Fact]
    public void AForcedCurtainActsAtOnce()
    {
        using var game = FrameStage.Open();
        Curtain.Hide().Forget();
        Curtain.Show(force: true, () => _log += "shown").Forget();
        Assert.Equal("shown", _log);
        // The hide started before must not lift the curtain later on.
        game.Run(1);
        Assert.True(IsInputBlocked);
    }

    [Fact]
    public void TheErrorPanelRunsOnlyItsNewestActionAndHides()
    {
        using var game = FrameStage.Open();
        GlobalUI.I.ErrorPanel.ShowAppUpdate(() => _log += "old");
        GlobalUI.I.ErrorPanel.Show(12, () => _log += "new");
        Assert.True(game.Sees("Please Go to the title\nError Code 12"));
        game.Tap("OK");
        Assert.Equal(("new", false), (_log, IsInputBlocked));
    }

    [Fact]
    public void APopupBlocksInputAndClosesOnceHoweverOftenItIsClicked()
    {
        using var game = FrameStage.Open();
        var popup = OpenPopup();
        // Show has already been called in OpenPopup, yet the event still reaches this subscriber.
        popup.OnShow.Subscribe(_ => _log += "shown ");
        popup.OnClose.Subscribe(_ => _log += "closed ");
        popup.OnHide.Subscribe(_ => _log += "hidden");
        game.Run(1);
        Assert.True(IsInputBlocked);

        var close = Assert.Single(GameDriver.Controls);
        game.Tap(close);
        // The second tap hits the same button while the popup is closing and must not log "closed"
        // again.
        game.Tap(close);
        game.Run(1);

        Assert.Equal(("shown closed hidden", false, false), (_log, GlobalUI.I.Popup.HasPopup, IsInputBlocked));
    }

    [Fact]
    public void RemovingAllPopupsOrMissingATemplateLeavesNothingInTheWay()
    {
        using var game = FrameStage.Open();
        CommonPopup[] popups = [OpenPopup(), OpenPopup()];
        GlobalUI.I.Popup.RemoveAll();
        game.Run(1);
        // A missing template gives null and one logged error, and must not leave a blocker behind.
        Assert.Single(game.ExpectErrors(() => Assert.Null(GlobalUI.I.Popup.Create<CommonPopup>("Nothing"))));

        Assert.All(popups, popup => Assert.True(popup.IsDestroyed));
        Assert.Equal((false, false), (GlobalUI.I.Popup.HasPopup, IsInputBlocked));
    }

    [Fact]
    public void APopupThatClosesUnderAnotherTakesOnlyItsOwnPlace()
    {
        using var game = FrameStage.Open();
        var (lower, upper) = (OpenPopup(), OpenPopup());
        game.Run(1);
        lower.Hide();
        game.Run(1);
        Assert.Equal((true, false), (lower.IsDestroyed, upper.IsDestroyed));

        GlobalUI.I.Popup.RemoveAll();
        // One frame is enough for the removal to take effect.
        game.Step();
        Assert.Equal((true, false), (upper.IsDestroyed, GlobalUI.I.Popup.HasPopup));
    }

    private static CommonPopup OpenPopup()
    {
        var popup = GlobalUI.I.Popup.Create<CommonPopup>()!;
        popup.Init("Title", "Text");
        popup.Show();
        return popup;
    }
}
