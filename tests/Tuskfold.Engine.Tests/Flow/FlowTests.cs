/*
 * Checks when routines, awaited tasks and observables go on, and that they end with their owner.
 * Note writes down the current frame number, and each test compares the list with frames worked
 * out at 60 a second. The list starts empty in each case because xUnit makes a new instance of the
 * class for it. Frame 0 means that code ran before the first step.
 */
using System.Collections;

namespace Tuskfold.Engine.Tests;

public sealed class FlowTests
{
    private readonly List<long> _frames = [];

    [Fact]
    public void ARoutineGoesOnInTheFrameInWhichEachKindOfWaitEnds()
    {
        using var bench = new Bench();
        var routine = Routine.Start(Steps());
        bench.Run(2);
        // Start runs to the first yield in frame 0, null waits one frame, and a second adds 60.
        // The nested enumerator adds 2, and the condition holds at 65.
        Assert.Equal([0, 1, 61, 63, 65], _frames);
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            Note();
            yield return null;
            Note();
            yield return Wait.Seconds(1);
            Note();
            // An enumerator over two nulls acts as a nested routine that waits one frame for each.
            yield return new object?[2].GetEnumerator();
            Note();
            yield return Wait.Until(() => GameTime.Frame == 65);
            Note();
        }
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("reused within a frame")]
    public void ARoutineEndsWithItsOwner(string fate)
    {
        using var bench = new Bench();
        // The owner is the child, while destruction and deactivation strike its parent, so the end
        // must reach down the tree.
        var parent = Spawn(new Node().With(new Node().Ref(out var owner)));
        var routine = Routine.Start(Steps(), owner);
        bench.Step();

        if (fate == "stopped")
            routine.Stop();
        else if (fate == "destroyed")
            parent.Destroy();
        else
            parent.IsActive = false;
        // Makes the parent active again in one case only. The routine must stay ended, although no
        // frame saw the parent inactive.
        parent.IsActive |= fate == "reused within a frame";
        bench.Step(2);

        Assert.Equal([0, 1], _frames);
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            while (true)
            {
                Note();
                yield return null;
            }
        }
    }

    [Fact]
    public void AwaitedWorkResumesOnTimeAndEndsSilentlyWithItsOwner()
    {
        using var bench = new Bench();
        GameTime.Scale = 2;
        var owner = Spawn(new Node());
        var work = Work(owner.Lifetime);
        work.Forget();
        bench.Run(2);
        owner.Destroy();
        bench.Step(2);

        // At scale 2 a second of game time lasts 30 frames, so the wait begun in frame 1 ends in
        // frame 31.
        Assert.Equal([1, 31], _frames);
        // The owner's token cancels the last wait. The bench would fail on a reported error, so
        // this also proves the silence.
        Assert.True(work.IsCanceled);

        async Task Work(CancellationToken token)
        {
            await Wait.NextFrame(token);
            Note();
            await Wait.Seconds(1, token);
            Note();
            await Wait.Until(() => false, token);
        }
    }

    [Fact]
    public void WorkFinishedOnAnotherThreadComesBackInsideAFrame()
    {
        using var bench = new Bench();
        var elsewhere = new TaskCompletionSource();
        Work().Forget();
        var thread = new Thread(elsewhere.SetResult);
        thread.Start();
        // Joining makes sure the result is set before the step. A note of 1 rather than 0 shows
        // that the rest of Work waited for the frame.
        thread.Join();
        bench.Step();
        Assert.Equal([1], _frames);

        async Task Work()
        {
            await elsewhere.Task;
            Note();
        }
    }

    [Theory]
    [InlineData(false, new long[] { 15, 30, 45, 60 })]
    [InlineData(true, new long[] { 30, 60 })]
    public void AnIntervalTicksOnItsClockUntilItsOwnerIsDestroyed(bool isReal, long[] expected)
    {
        using var bench = new Bench();
        GameTime.Scale = 2;
        var (owner, period) = (Spawn(new Node()), TimeSpan.FromSeconds(0.5));
        (isReal ? Observable.Interval(period, GameTime.Real) : Observable.Interval(period))
            .Subscribe(_ => Note())
            .AddTo(owner);
        bench.Run(1);
        owner.Destroy();
        bench.Run(1);
        Assert.Equal(expected, _frames);
    }

    [Theory]
    [InlineData(false, new long[] { 0 })]
    [InlineData(true, new long[] { 0, 30, 60 })]
    public void AThrottleReopensDuringAHaltOnlyInRealTime(bool isReal, long[] expected)
    {
        using var bench = new Bench();
        using var halt = GameTime.Halt();
        var taps = new Subject<Unit>();
        taps.ThrottleFirst(TimeSpan.FromSeconds(0.5), isReal ? GameTime.Real : GameTime.Scaled).Subscribe(_ => Note());
        // Taps fall on frames 0, 10 and so on up to 60. In real time the throttle opens again
        // every 30 frames, while halted game time leaves it shut after the first tap.
        for (var i = 0; i < 7; i++)
        {
            taps.OnNext(Unit.Default);
            bench.Step(10);
        }

        Assert.Equal(expected, _frames);
    }

    [Fact]
    public void FrameOperatorsAndDelaysRunOnTheLoop()
    {
        using var bench = new Bench();
        Observable.EveryUpdate().Take(2).Subscribe(_ => Note());
        Observable.Return(1).Delay(TimeSpan.FromSeconds(0.25)).Subscribe(_ => Note());
        bench.Run(1);
        // The first two updates come in frames 1 and 2, and 0.25 s ends in frame 15.
        Assert.Equal([1, 2, 15], _frames);
    }

    private void Note() => _frames.Add(GameTime.Frame);
}
