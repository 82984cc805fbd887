using System.Collections;
using Shared.Database;

/// <summary>Asks for a store review, at most once for each app version.</summary>
public sealed class ReviewService : Singleton<ReviewService>
{
    public bool CanReviewAfterUpdate => ParameterService.I.GetBool("after_update_can_review_Android");

    public bool ShouldShowReview() =>
        ParameterService.I.GetBool("can_review_Android") && DBModel.I.Player.PlayerInfo.Value.EnableReview;

    public IEnumerator ShowReviewPopup()
    {
        if (!ShouldShowReview())
            yield break;
        SetEnabledReview(false);
        SetEnabledFirstReview(false);
        yield return ShowAndroidReview();
    }

    public void SetEnabledReview(bool enable) => DBModel.I.Player.PlayerInfo.Change(row => row.EnableReview = enable);

    public void SetEnabledFirstReview(bool enable) => SetEnabledReview(enable);

    /// <summary>Requests the flow and launches it. A store that fails either step only skips the prompt.</summary>
    public IEnumerator ShowAndroidReview()
    {
        object? ticket = null;
        yield return Attempt(async () => ticket = await Outside.Review.Request());
        if (ticket is not null)
            yield return Attempt(() => Outside.Review.Launch(ticket));
    }

    public void Log(string text) { }

    // The game never learns whether a dialog appeared, so it has nothing to do about one that did not. Nor does it
    // ever cancel the flow: a cancellation is the store's own, such as a request that timed out, and fails it alike.
    private static async Task Attempt(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            DebugLog.LogWarning($"The store's review flow failed: {error.Message}");
        }
    }
}
