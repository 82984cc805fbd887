/*
 * Follows pooled dialogs through opening, closing, reuse and destruction. The constructor builds a
 * DialogManager whose one pool makes Note dialogs, and these write their callbacks to the shared
 * _calls list. The tests compare that list, and the active nodes in Layer, with what should have
 * happened after a given time.
 */
namespace Tuskfold.Game.Tests;

public sealed class DialogTests : GameTest
{
    private readonly List<string> _calls = [];
    private readonly DialogManager _manager;

    public DialogTests() : base(FrameStage.Open())
    {
        _manager = Template.Of(() => DialogManager.Build(new Resources(_calls))).Create();
        _manager.Initialize();
    }

    /// <summary>
    /// Children are read in their order in the layer, and a dialog bears the name of its data, so
    /// "Backdrop a Backdrop b" means b lies on top, over its own backdrop.
    /// </summary>
    private string Layer =>
        string.Join(' ', _manager.Node.Children.Where(child => child.IsActive).Select(child => child.Name));

    [Fact]
    public void EachDialogLiesOnTopOverItsOwnBackdropAndClosedOnesAreUsedAgain()
    {
        EnterFrameLoop();
        var (first, second) = (_manager.RentDialog("a"), _manager.RentDialog("b"));
        Game.Run(0.3f);
        // Orders rise by two per dialog. The count goes on when a closed dialog is reused, so c
        // gets 6 and not the 2 it had as a.
        Assert.Equal(("Backdrop a Backdrop b", 2, 4), (Layer, first.SortedOrder, second.SortedOrder));

        first.Close();
        Game.Run(0.3f);
        Assert.Equal("Backdrop b", Layer);
        Assert.Same(first, _manager.RentDialog("c"));
        Assert.Equal(("Backdrop b Backdrop c", 6), (Layer, _manager.GetPoolController<string>()!.LatestSortedOrder));
    }

    [Fact]
    public void TheBackdropClosesADialogOnlyOnceItIsInEvenWhileTheGameIsHalted()
    {
        EnterFrameLoop();
        GameTime.Scale = 0;
        var dialog = _manager.RentDialog("a");
        // This tap comes before the dialog is fully in, so it must not close it.
        Game.TapAt(default);
        Game.Run(0.3f);
        Assert.Equal(["enter a", "shown"], _calls);

        Game.TapAt(default);
        // The second tap, and the Close after the dialog is gone, must not add another exit.
        Game.TapAt(default);
        Game.Run(0.3f);
        dialog.Close();
        Assert.Equal(["enter a", "shown", "exit", "hidden"], _calls);
        Assert.Equal("", Layer);
    }

    [Fact]
    public void ADialogThatIsOpenedAgainWhileItGoesOutStays()
    {
        EnterFrameLoop();
        var dialog = _manager.RentDialog("a");
        Game.Run(0.3f);
        dialog.Close();
        Game.Run(0.1f);
        // At 0.1 s the dialog is still going out. Renting takes that same one back, so "hidden" is
        // never logged, and scale, input and backdrop must all return to their open state.
        _manager.RentDialog("b");
        Game.Run(0.5f);
        Assert.Equal(["enter a", "shown", "exit", "enter b", "shown"], _calls);
        Assert.Equal(("Backdrop b", 1, true), (Layer, dialog.Transform.LocalScale.X, dialog.Node.TakesInput));
        Assert.Equal(0.9f, _manager.Node.Children[0].Get<Box>()!.Alpha);
    }

    [Fact]
    public void RefreshingEntersAgainAndDiscardingClosesAndDestroys()
    {
        EnterFrameLoop();
        var dialog = _manager.RentDialog("a");
        _manager.RefreshAll();
        _manager.Discard();
        Game.Run(0.3f);
        // No time passes between these calls, so "shown" is missing. Discarding destroys the
        // dialog at once, without the "hidden" of a finished exit.
        Assert.Equal(["enter a", "exit", "enter a", "exit", "discard"], _calls);
        Assert.Equal((false, ""), (dialog.Exists(), Layer));
    }

    private sealed class Resources(List<string> calls) : BaseDialogResourceData
    {
        public override void Bind() =>
            DialogManager.I.AddPoolController<Note, string>(new(() => new Node().Add(new Note(calls))));
    }

    private sealed class Note(List<string> calls) : BaseDialog<string>
    {
        protected override bool IsShowBlackPanelOnStart => true;

        protected override void OnInitialize() { }

        /// <summary>
        /// Naming the node after the data is what lets Layer tell the dialogs apart.
        /// </summary>
        protected override void OnEnter(string data) => calls.Add($"enter {Node.Name = data}");

        protected override void OnExit() => calls.Add("exit");

        protected override void OnDiscard() => calls.Add("discard");

        protected override void OnFinishedEnterAnimation() => calls.Add("shown");

        protected override void OnFinishedExitAnimation() => calls.Add("hidden");
    }
}
