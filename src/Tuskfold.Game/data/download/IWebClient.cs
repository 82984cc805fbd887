using System.Text;

namespace Shared.API;

/// <summary>A GET, or a POST when it carries a form.</summary>
public sealed record WebRequest(string Url, int TimeoutSeconds, IReadOnlyDictionary<string, string>? Form = null);

/// <summary>What came back. <paramref name="Error"/> says why, when nothing did.</summary>
public sealed record WebResponse(int StatusCode, byte[] Data, string? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Data);

    public static WebResponse Failed(string error) => new(0, [], error);
}

/// <summary>The way to the network.</summary>
public interface IWebClient
{
    /// <summary>Returns at once. A request that fails completes with a response that says so.</summary>
    Task<WebResponse> Send(WebRequest request);
}
