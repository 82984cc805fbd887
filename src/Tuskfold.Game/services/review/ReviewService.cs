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

    public IEnumerator ShowAndroidReview()
    {
        var request = Outside.Review.Request();
        yield return request;
        if (request.Result is { } ticket)
            yield return Outside.Review.Launch(ticket);
    }

    public void Log(string text) { }
}
