/*
 * Pins down the timing of tweens, sequences and animators by running a Bench for exact spans and
 * reading the values they drive. Tweens made from a node start by themselves, whereas a Sequence
 * stands still until Play or PlayAsync and then runs the tweens given to it on its own timeline.
 * Frame numbers are compared exactly, at 60 frames a second, and values mostly within a small
 * tolerance.
 */
namespace Tuskfold.Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
        // A thousandth of the time may change the value by at most 0.02, so a steep ease passes
        // and a jump does not.
        for (var step = 0; step < 1000; step++)
            Assert.Equal(ease.At(step / 1000f), ease.At((step + 1) / 1000f), 0.02f);
    });

    [Fact]
    public void ATweenStartsFromTheValueAfterItsDelayAndEndsExactlyOnTime()
    {
        using var bench = new Bench();
        var (node, ends) = (new Node(), new List<long>());
        node.TweenOffset(new(50, 0), 20).Delayed(1).OnComplete(() => ends.Add(GameTime.Frame));
        bench.Run(0.5f);
        // The node moves during the delay, so a start value read when the tween was made would be
        // 0 instead of 10.
        node.At(10, 0);
        bench.Run(10.5f);
        // Ten of the 20 seconds have passed. The default ease is at 0.75 by then, and 10 + 0.75 *
        // 40 = 40.
        Assert.Equal(40, node.Offset.X, 0.01f);
        bench.Run(11);
        Assert.Equal(50, node.Offset.X);
        Assert.Equal([21 * 60], ends);
    }

    [Theory]
    [InlineData(false, 2, 0.25f, 1)]
    [InlineData(true, 2, 0.75f, 0)]
    [InlineData(true, Tween.Forever, 0.75f, 0.75f)]
    public void LoopsRepeatOrGoBack(bool isYoyo, int passes, float inSecondPass, float later)
    {
        using var bench = new Bench();
        var value = 0f;
        var tween = Tweens.Value(0, 1, 1, to => value = to).Eased(Ease.Linear);
        _ = isYoyo ? tween.Yoyo(passes) : tween.Looped(passes);
        // At 1.25 seconds the second pass is a quarter done: 0.25 when it repeats, 0.75 when it
        // runs back. At 2.75 two passes are over, while the endless one is in its third, going
        // forward again.
        bench.Run(1.25f);
        Assert.Equal(inSecondPass, value, 0.001f);
        bench.Run(1.5f);
        Assert.Equal(later, value, 0.001f);
    }

    [Theory]
    [InlineData(Turn.Shortest, -45)]
    [InlineData(Turn.Exact, 135)]
    public void ARotationGoesTheWayAskedFor(Turn turn, float halfWay)
    {
        using var bench = new Bench();
        var node = new Node();
        // The short way to 270 is -90, with -45 as its middle; the exact way passes 135.
        node.TweenLocalEuler(new(0, 0, 270), 1, turn).Eased(Ease.Linear);
        bench.Run(0.5f);
        AssertNear(new(0, 0, halfWay), node.LocalEuler);
        bench.Run(0.5f);
        // Both ways end in the same rotation under different angles, so the turned X axis is
        // compared.
        AssertNear(-Vector3.UnitY, node.ToWorld(Vector3.UnitX));
    }

    [Fact]
    public void AJumpArcsToItsGoalAndAPunchComesBack()
    {
        using var bench = new Bench();
        var node = new Node().Scaled(2);
        node.TweenJump(new(4, 0, 0), height: 3, hops: 1, seconds: 1);
        node.TweenPunch(1, 1, swings: 1);
        bench.Run(0.5f);
        AssertNear(new(2, 3, 0), node.Position);
        // A punch adds to the scale the node had, here 2, and has to give back exactly that at its
        // end.
        AssertNear(new(2.5f), node.LocalScale);
        bench.Run(0.5f);
        Assert.Equal((new(4, 0, 0), new(2)), (node.Position, node.LocalScale));
    }

    [Fact]
    public void OnlyRealTimeTweensRunDuringAHalt()
    {
        using var bench = new Bench();
        // Declared after the bench, the halt is disposed before it.
        using var halt = GameTime.Halt();
        var (scaled, real) = (new Node(), new Node());
        scaled.TweenOpacity(0, 1);
        // Real time is set on the sequence and carries over to the tween inside it.
        new Sequence().Then(real.TweenOpacity(0, 1)).InRealTime().Play();
        bench.Run(1);
        Assert.Equal((1, 0), (scaled.Opacity, real.Opacity));
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("cancelled")]
    [InlineData("unlinked")]
    public void AStoppedTweenStandsStillAndCancelsItsAwaiter(string fate)
    {
        using var bench = new Bench();
        using var source = new CancellationTokenSource();
        var node = Spawn(new Node());
        // Failing on completion also guards the late Complete below, which must do nothing to a
        // stopped tween.
        var tween = node.TweenOpacity(0, 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("It completed."));
        var awaited = tween.PlayAsync(source.Token);
        bench.Run(0.5f);

        // The last arm is the "unlinked" case: the tween ends because its node is destroyed.
        Action stop = fate switch { "killed" => tween.Kill, "cancelled" => source.Cancel, _ => node.Destroy };
        stop();
        bench.Run(1);
        tween.Complete();

        Assert.Equal(0.5f, node.Opacity, 0.001f);
        Assert.True(awaited.IsCanceled);
    }

    [Fact]
    public void ASequenceWaitsToBePlayedAndThenKeepsItsTimeline()
    {
        using var bench = new Bench();
        var (node, seen) = (new Node(), new List<(long, float, float)>());
        // Then waits for the longest of what came before, here the joined fade of one second. With
        // the pause the first Note falls at 1.5 seconds and the second move runs from 1.5 to 2.5.
        // Insert takes a time from the start and leaves that order alone.
        var sequence = new Sequence()
            .Then(node.TweenOffset(new(10, 0), 0.5f))
            .Join(node.TweenOpacity(0, 1).Eased(Ease.Linear))
            .Pause(0.5f)
            .Then(Note)
            .Then(node.TweenOffset(new(30, 0), 1).Eased(Ease.Linear))
            .Insert(0.5f, Note)
            .Insert(2, Note)
            .OnComplete(Note);
        // These frames pass before the start, so the times below count from frame 100: 0.5 seconds
        // is frame 130.
        bench.Step(100);
        var awaited = sequence.PlayAsync();
        bench.Run(3);

        Assert.Equal([(130, 10, 0.5f), (190, 10, 0), (220, 20, 0), (250, 30, 0)], seen);
        Assert.True(awaited.IsCompletedSuccessfully);

        void Note() => seen.Add((GameTime.Frame, MathF.Round(node.Offset.X, 2), MathF.Round(node.Opacity, 2)));
    }

    [Fact]
    public void CompleteRunsWhatIsLeftOfEveryPassAndRestartReadsTheValuesAgain()
    {
        using var bench = new Bench();
        var (node, log) = (new Node(), "");
        var sequence = new Sequence()
            .Then(() => log += "a")
            .Then(node.TweenOffset(new(10, 0), 1).Eased(Ease.Linear))
            .Then(() => log += "b")
            .Looped(2)
            .OnComplete(() => log += ".")
            .Play();
        bench.Step();
        // Completing skips time but not callbacks: the rest of this pass, the whole second pass
        // and the ending run at once. The second call adds nothing.
        sequence.Complete();
        sequence.Complete();
        Assert.Equal(("abab.", 10), (log, node.Offset.X));

        node.At(30, 0);
        sequence.Restart();
        bench.Run(0.5f);
        Assert.Equal("abab.a", log);
        // Half-way from the new start of 30 to the goal of 10 is 20; the start value of the first
        // run would give 5 or so less than that path allows.
        Assert.Equal(20, node.Offset.X, 0.01f);
    }

    [Theory]
    [InlineData(nameof(Tween.Kill), "a")]
    [InlineData(nameof(Tween.Complete), "ab.")]
    [InlineData(nameof(Tween.Restart), "aab.")]
    public void ASequenceObeysItsOwnCallback(string order, string expected)
    {
        using var bench = new Bench();
        var (sequence, log) = (new Sequence(), "");
        // The pause puts the callback into a later step, so the sequence is interrupted while it
        // is being advanced.
        sequence.Pause(0.1f).Then(Interrupt).Then(() => log += "b").OnComplete(() => log += ".").Play();
        bench.Run(1);
        Assert.Equal(expected, log);

        void Interrupt()
        {
            // Only the first call interrupts; otherwise Restart would come round to this callback
            // again without end.
            if ((log += "a") == "a")
                typeof(Tween).GetMethod(order)!.Invoke(sequence, null);
        }
    }

    [Fact]
    public void AnAnimatorHoldsALastPoseLoopsALayerAndStartsAgainWhenShown()
    {
        using var bench = new Bench();
        // No pose writes -1, so a state that was never applied would show.
        var (open, blink) = (-1f, -1f);
        var animator = Spawn(new Node().Add(new Animator { FirstState = "Open" }
            .State("Open", 0.5f, t => open = t)
            .State("Blink", 1, t => blink = t, loops: true, layer: "Face")));
        animator.Play("Blink", animator.LayerIndex("Face"));
        bench.Run(1.25f);
        Assert.Equal(1, open);
        Assert.Equal(0.25f, blink, 0.001f);
        // Progress keeps counting across loops, while the pose gets only the fraction, 0.25.
        Assert.Equal(1.25f, animator.Current(1).Progress, 0.001f);

        animator.SetActive(false);
        animator.SetActive(true);
        // The first state is applied on activation, before any step.
        Assert.Equal(0, open);
        // "Blink" belongs to the "Face" layer, and Play without a layer index does not search for
        // it there.
        Assert.Throws<ArgumentException>(() => animator.Play("Blink"));
    }
}
