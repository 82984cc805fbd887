/*
 * Counts review prompts by acting as the review flow itself: Launch raises _launches, which
 * Prompts resets and reads.
 */
namespace Tuskfold.Game.Tests;

public sealed class ReviewTests : IReviewFlow
{
    private int _launches;

    [Fact]
    public void ThePromptComesOnceForAnAppVersionWhileItIsSwitchedOn()
    {
        using var game = GameDriver.Play();
        Parameter("can_review_Android").Number = 0;
        Assert.Equal(0, Prompts());
        game.Relaunch();
        Assert.Equal(1, Prompts());
        game.Relaunch();
        Assert.Equal(0, Prompts());
        game.Device.AppVersion = "9.0.0";
        game.Relaunch();
        Assert.Equal(1, Prompts());

        // Registers the flow anew, since relaunches lie between the calls. Both of its tasks are
        // already finished, so the routine must be done at once.
        int Prompts()
        {
            _launches = 0;
            game.App.Set<IReviewFlow>(this);
            Assert.True(Routine.Start(ReviewService.I.ShowReviewPopup()).IsDone);
            return _launches;
        }
    }

    Task<object?> IReviewFlow.Request() => Task.FromResult<object?>(this);

    Task IReviewFlow.Launch(object ticket) => Task.FromResult(_launches++);
}
