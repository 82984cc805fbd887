namespace Shared.API;

/// <summary>Real HTTP, wholly on a worker thread: even setting up a connection can take longer than a frame.</summary>
public sealed class HttpWebClient : IWebClient
{
    public Task<WebResponse> Send(WebRequest request) => Task.Run(async () =>
    {
        try
        {
            var address = new Uri(request.Url);

            // A launch makes two requests, so there is nothing to gain from keeping connections.
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback });
            client.Timeout = TimeSpan.FromSeconds(request.TimeoutSeconds);
            using var response = request.Form is null
                ? await client.GetAsync(address)
                : await client.PostAsync(address, new FormUrlEncodedContent(request.Form));
            return new WebResponse((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException
            or UriFormatException or NotSupportedException)
        {
            return WebResponse.Failed(e.Message);
        }
    });
}
