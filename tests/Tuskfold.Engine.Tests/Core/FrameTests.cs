/*
 * Checks what the frame loop promises as a whole: a fault in one piece of work does not stop the
 * rest, time follows scale and halts, and a settled scene allocates no memory. The fault test
 * plants a throwing callback in each kind of work, all through Fail, whose message names the
 * source, and then looks for those names in the reports and in the error file.
 */
using System.Collections;

namespace Tuskfold.Engine.Tests;

public sealed class FrameTests
{
    [Fact]
    public void NoErrorStopsAFrameAndEachIsLoggedThoughTheLogIsOff()
    {
        using var bench = new Bench();
        Log.IsEnabled = false;
        var updates = 0;
        // Each hook throws with its own name, so a single probe yields several of the expected
        // messages.
        var faulty = Spawn(new Node().Also(new Probe(hook => Fail(hook))));
        Spawn(new Node().Also(new Probe(hook => updates += hook == "update" ? 1 : 0)));
        Canvas(0, Box(50, 50).Add(new Button()).Ref(out var button), new Node().Also(new FaultyLayout()));
        button.OnClick.Subscribe(_ => Fail("click"));
        Observable.Timer(TimeSpan.Zero).Subscribe(_ => Fail("timer"));
        Tweens.Value(0, 1, 1, _ => Fail("tween"));
        new Sequence().Then(() => Fail("callback")).Play();
        Routine.Start(Steps());
        Work().Forget();

        bench.Tap(0, 0);
        faulty.Destroy();
        bench.Step();

        // The tap takes two frames and the last step one. The healthy probe is updated in all
        // three, though its neighbour throws each time.
        Assert.Equal(3, updates);
        var (errors, file) = (bench.TakeErrors(), File.ReadAllText(Path.Combine(bench.Folder, Errors.FileName)));
        string[] sources =
        [
            "created", "enabled", "started", "update", "destroyed", "layout", "click", "timer", "tween", "callback",
            "routine", "task",
        ];
        Assert.All(sources, source => Assert.Contains(errors, error => error.Contains($"{source} failed")));
        Assert.All(errors, error => Assert.Contains(error, file));

        static IEnumerator Steps()
        {
            // Start runs a routine up to its first yield at once, so the fault waits for a later
            // frame, where the loop has to catch it.
            yield return null;
            Fail("routine");
        }

        static async Task Work()
        {
            // An async method runs inside its caller until the first wait that is not yet over, so
            // this moves the fault into the loop.
            await Wait.NextFrame();
            Fail("task");
        }
    }

    [Fact]
    public void AnErrorListenerThatFailsIsNotToldOfItsOwnFault()
    {
        using var bench = new Bench();
        Errors.OnReport.Subscribe(_ => Fail("listener"));
        Errors.Report("first");
        // The listener's own exception reaches the error output but is not reported to listeners
        // again, which would call the failing one without end.
        Assert.Equal(["first"], bench.TakeErrors());
        Assert.Contains("listener failed", bench.Output.ToString());
    }

    [Fact]
    public void GameTimeFollowsScaleAndHaltsAndAStallIsCutShort()
    {
        using var bench = new Bench();
        GameTime.Scale = 3;
        // The stall of 60 s counts as 0.1 s. Real time is then 0.1 + 1 + 1 = 2.1, and game time is
        // 3 × 0.1 + 0 + 3 × 1 = 3.3.
        bench.App.Step(60);
        using (GameTime.Halt())
        {
            // Ending an inner halt must not end the outer one, or the next second would count as
            // game time.
            GameTime.Halt().Dispose();
            bench.Run(1);
        }

        bench.Run(1);
        Assert.Equal(3.3, GameTime.Now, 1e-4);
        Assert.Equal(2.1, GameTime.RealNow, 1e-4);
    }

    [Fact]
    public void AFrameInWhichNothingIsMadeAllocatesNothing()
    {
        using var bench = new Bench();
        var walker = Spawn(new Node().Also(new SortGroup()).Also(new CircleCollider(1)).Also(new Box()));
        walker.Add(new Animator { FirstState = "Walk" }.State("Walk", 1, t => walker.Rotated(t * 90), loops: true));
        Spawn(new Node().With(Box(1, 1).Also(new Box { Order = 1 }), Box(1, 1).Also(new Box())));
        walker.TweenPosition(Vector3.One, 0.2f).Yoyo();
        new Sequence().Then(walker.TweenScale(2, 0.1f)).Then(() => { }).Looped().Play();
        var list = Box(200, 0).Also(new Stack(Axis.Vertical) { FitsContent = true }).With(
            Box(100, 50).Also(new Box { Radius = 8, Outline = 2 }).Also(new Button()),
            Box(100, 50).Also(new Label("Some words") { Outline = 2, Wraps = true }));
        Canvas(0, Box(200, 60).Also(new Clip()).Also(new ScrollView(list)).With(list));
        Observable.Interval(TimeSpan.FromSeconds(0.1)).Subscribe(_ => { });
        // The condition never holds, so this wait is still pending while the memory is measured.
        Wait.Until(() => false).Forget();
        Routine.Start(Idle());

        // The first round of 120 frames gets one-time allocations out of the way, and the second
        // alone is measured. The counter covers this thread only.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var i = 0; i < 120; i++)
            {
                // The pointer wanders from x 0 to 119, so that hit testing sees a new position in
                // each frame.
                bench.App.Input.MovePointer(new(i));
                bench.Step();
                Overlap.Nearest(Vector3.Zero, 5, layerMask: 1);
                bench.App.Draw();
            }
        }

        static IEnumerator Idle()
        {
            while (true)
                yield return null;
        }
    }

    private static void Fail(string source) => throw new InvalidOperationException($"{source} failed");

    private sealed class FaultyLayout : Component, ILayout
    {
        public void Arrange() => Fail("layout");
    }
}
