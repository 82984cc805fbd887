/// <summary>The store's in-app review flow.</summary>
public interface IReviewFlow
{
    /// <summary>The ticket that launches the flow; null when the request failed.</summary>
    Task<object?> Request();

    /// <summary>Ends when the flow has, without telling whether a dialog appeared.</summary>
    Task Launch(object ticket);
}

/// <summary>There is no store to leave a review in, so the flow finishes at once.</summary>
public sealed class LocalReviewFlow : IReviewFlow
{
    public Task<object?> Request() => Task.FromResult<object?>(this);

    public Task Launch(object ticket) => Task.CompletedTask;
}
