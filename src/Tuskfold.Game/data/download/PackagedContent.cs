namespace Shared.API;

/// <summary>Serves the archives that ship with the game, as a static server would.</summary>
public sealed class PackagedContent(string contentFolder) : IWebClient
{
    /// <summary>The content address in force when none is set.</summary>
    public const string Address = "package:/";

    public bool HasEnvironment(string env) => Directory.Exists(Locate($"{URL.PROJECT_NAME}master/{env}"));

    public Task<WebResponse> Send(WebRequest request)
    {
        try
        {
            var path = Locate(request.Url[Address.Length..].Split('?')[0]);
            return Task.FromResult(new WebResponse(200, File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(WebResponse.Failed(e.Message));
        }
    }

    private string Locate(string path) => Path.Join(contentFolder, "cdn", path);
}
