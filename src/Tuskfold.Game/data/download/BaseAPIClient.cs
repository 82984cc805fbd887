/*
 * Runs web requests as routines: Get and Post hand a WebRequest to Send, which picks a client,
 * waits frame by frame and ends in either the success or the failure callback. GetWithRetry and
 * PostWithRetry repeat them through Retry until an attempt yields text. Subclasses can redefine
 * what counts as a good response, and their OnSuccess and OnError run before the caller's
 * callbacks.
 */
using System.Collections;
using Tuskfold;

namespace Shared.API;

/// <summary>Sends one request as a routine and reports the outcome on the frame loop.</summary>
public class BaseAPIClient
{
    protected virtual int _timeout => GlobalParameter.TimeOutSeconds;

    /// <summary>
    /// Counts every attempt, the first included, so 3 means at most three requests.
    /// </summary>
    protected virtual int MAX_RETRY_COUNT => 3;

    /// <summary>The address gains a time stamp, so that no cache on the way answers with an old copy.</summary>
    public virtual IEnumerator Get(string url, Action<WebResponse>? onSuccess, Action? onFail) =>
        Send(new WebRequest(VZUtil.GetTimeStampUrl(url), _timeout), onSuccess, onFail);

    public virtual IEnumerator Post(
        string url, IReadOnlyDictionary<string, string> form, Action<WebResponse>? onSuccess, Action? onFail) =>
        Send(new WebRequest(url, _timeout, form), onSuccess, onFail);

    /// <summary>
    /// The attempt gets no failure callback because Retry knows a failure by the text still being
    /// null; OnError still runs for each failed attempt.
    /// </summary>
    public IEnumerator GetWithRetry(string url, Action<string>? onSuccess, Action? onFail) =>
        Retry(received => Get(url, received, null), onSuccess, onFail);

    public IEnumerator PostWithRetry(
        string url, IReadOnlyDictionary<string, string> form, Action<string>? onSuccess, Action? onFail) =>
        Retry(received => Post(url, form, received, null), onSuccess, onFail);

    /// <summary>
    /// Only a 200 with a body passes: a 204, or a 200 with zero bytes, counts as a failure.
    /// </summary>
    protected virtual bool ValidateResponse(WebResponse response) =>
        response is { Error: null, StatusCode: 200, Data.Length: > 0 };

    protected virtual void OnSuccess(WebResponse body) { }

    protected virtual void OnError(string msg) { }

    private IEnumerator Send(WebRequest request, Action<WebResponse>? onSuccess, Action? onFail)
    {
        var host = GameHost.Current;
        var client = request.Url.StartsWith(PackagedContent.Address, StringComparison.Ordinal)
            ? new PackagedContent(host.ContentFolder)
            : host.Web;
        var sending = client.Send(request);
        while (!sending.IsCompleted)
            yield return null;

        // The task has completed, so this does not block the frame; if it faulted, the exception
        // is rethrown here and neither callback runs.
        var response = sending.GetAwaiter().GetResult();
        if (ValidateResponse(response))
        {
            OnSuccess(response);
            onSuccess?.Invoke(response);
        }
        else
        {
            OnError(response.Error ?? $"The server answered {response.StatusCode} with {response.Data.Length} bytes.");
            onFail?.Invoke();
        }
    }

    private IEnumerator Retry(Func<Action<WebResponse>, IEnumerator> attempt, Action<string>? onSuccess, Action? onFail)
    {
        string? text = null;
        for (var count = 0; text is null && count < MAX_RETRY_COUNT; count++)
            yield return attempt(body => text = body.Text);

        if (text is null)
            onFail?.Invoke();
        else
            onSuccess?.Invoke(text);
    }
}
