/*
 * Checks task sequences and the three kinds of timer by letting game time pass and comparing what
 * their callbacks wrote. Most callbacks append to _log: a letter for a step or a tick, a dot for
 * completion, an exclamation mark for a cancel. The text therefore shows both which callbacks ran
 * and in what order, and a missing dot matters as much as a present one.
 */
using Shared.Timer;

namespace Tuskfold.Game.Tests;

public sealed class TaskAndTimerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with an empty log.
    /// </summary>
    private string _log = "";

    [Theory]
    [InlineData("left alone", "ab.")]
    [InlineData("played again", "aab.")]
    [InlineData("killed", "a!")]
    [InlineData("unlinked", "a")]
    [InlineData("looped", "abab")]
    public void ASequenceRunsItsStepsUntilItIsStoppedThoughTheyIgnoreTheirToken(string fate, string expected)
    {
        using var game = FrameStage.Open();
        var (sequence, owner) = (new TaskSequence(), new Node());
        foreach (var name in "ab")
        {
            sequence.AddTask(_ =>
            {
                _log += name;
                // The wait cannot be cancelled, so it is the sequence itself that must not go on
                // to the next step after a stop.
                return Wait.Seconds(0.5f, CancellationToken.None);
            });
        }

        sequence.RegisterOnCancel(() => _log += "!");
        sequence.RegisterOnComplete(() => _log += ".");
        sequence.SetLink(owner);
        sequence.Play();
        // Step a is halfway through its wait when the fate strikes. Playing again logs a second a
        // at once, while a loop logs a, b, a, b at 0, 0.5, 1 and 1.5 seconds, with the test ending
        // at 1.75.
        game.Run(0.25f);
        Action? act = fate switch
        {
            "played again" => sequence.Play,
            "killed" => sequence.Kill,
            "unlinked" => owner.Destroy,
            "looped" => sequence.SetLoop,
            _ => null,
        };
        act?.Invoke();
        game.Run(1.5f);

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void AnEmptySequenceCompletesAtOnceAndAFailedOneNever()
    {
        using var game = FrameStage.Open();
        var sequence = new TaskSequence();
        sequence.RegisterOnComplete(() => _log += ".");
        sequence.Play();
        // The first Play, with no steps, has already written the dot. The failing step must report
        // its error and add no second one.
        sequence.AddTask(_ => throw new IOException("broken"));

        Assert.Contains("broken", Assert.Single(game.ExpectErrors(sequence.Play)));
        Assert.Equal(".", _log);
    }

    [Fact]
    public void StartingATimerAgainReplacesItsDelay()
    {
        using var game = FrameStage.Open();
        var timer = new CountTimer();
        timer.Start(0.5f, () => _log += "a");
        timer.Start(1, () => _log += "b");
        // The replaced callback was due at 0.5 seconds, so an empty log at 0.9 shows that it is
        // gone.
        game.Run(0.9f);
        Assert.Equal(("", true), (_log, timer.IsPlaying));
        game.Run(0.1f);
        Assert.Equal(("b", false), (_log, timer.IsPlaying));
    }

    [Theory]
    [InlineData(2.5f, new[] { 2.5f, 1.5f, 0.5f, 0 })]
    [InlineData(0, new float[0])]
    public void ACountdownCompletesOneTickAfterZeroAndStandsStillWhilePaused(float total, float[] expected)
    {
        using var game = FrameStage.Open();
        List<float> reports = [];
        var timer = new CountDownTimer().Start(total, reports.Add, () => _log += ".");
        timer.Pause();
        game.Run(1.5f);
        timer.Unpause();
        // One second is run for each expected report, which brings the countdown to zero but not
        // yet to completion. The last report for 2.5 is 0 and not -0.5, as the remainder stops at
        // zero.
        game.Run(expected.Length);
        Assert.Equal(expected, reports);
        Assert.Equal("", _log);
        game.Run(3);
        Assert.Equal((".", false), (_log, timer.IsPlaying));
    }

    [Fact]
    public void AnIntervalTimerDropsPausedTicksAndNeverCompletes()
    {
        using var game = FrameStage.Open();
        var timer = new IntervalTimer().Start(1, () => _log += "t", () => _log += ".");
        Assert.False(timer.IsPlaying);
        game.Run(2.5f);
        // Ticks came at 1 and 2 seconds. Those that fall in the pause are lost, the timer still
        // counts as playing, and disposing it does not call the completion.
        timer.IsPause = true;
        game.Run(2);
        Assert.True(timer.IsPlaying);
        timer.Dispose();
        Assert.Equal("tt", _log);
    }

    [Fact]
    public void ACallbackThatThrowsEndsItsTimerAndIsReported()
    {
        using var game = FrameStage.Open();
        List<float> reports = [];
        var ticks = 0;
        var countdown = new CountDownTimer().Start(3, left =>
        {
            reports.Add(left);
            if (left < 3)
                throw new InvalidOperationException("progress");
        }, () => _log += ".");
        var interval = new IntervalTimer().Start(1, () =>
        {
            if (++ticks == 2)
                throw new InvalidOperationException("tick");
        });

        // The run goes on well past both exceptions, so a timer that survived its own would log
        // more reports or ticks. Each exception must be reported once, and the countdown's
        // remaining time drops to 0 without completion.
        var errors = game.ExpectErrors(() => game.Run(5.5f));

        Assert.Equal([3, 2], reports);
        Assert.Equal(("", 2), (_log, ticks));
        Assert.Equal((false, 0f, false), (countdown.IsPlaying, countdown.RemainTime, interval.IsPlaying));
        Assert.Equal([1, 1], new[] { "progress", "tick" }.Select(word => errors.Count(error => error.Contains(word))));
    }
}
