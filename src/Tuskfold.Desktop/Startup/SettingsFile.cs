/*
 * Builds the game's settings and checks the address of the CDN before anything uses it. Bind
 * merges the JSON file with the environment variables, then Read lets the command-line option
 * replace the address. Bad values and unreadable files end in a StartupException that names their
 * source.
 */
using Microsoft.Extensions.Configuration;

namespace Tuskfold.Desktop;

/// <summary>Reads <c>settings.json</c>, which the environment overrides, which the options override.</summary>
internal static class SettingsFile
{
    private const string FileName = "settings.json";
    private const string VariablePrefix = "TUSKFOLD_";

    public static GameSettings Read(string folder, string? cdnUrlOption)
    {
        var settings = Bind(Path.Combine(folder, FileName));
        // Only a null option falls back to the setting; an empty one wins and leaves CdnUrl null.
        var cdnUrl = cdnUrlOption ?? settings.CdnUrl;
        if (string.IsNullOrWhiteSpace(cdnUrl))
            return settings with { CdnUrl = null };
        if (!Uri.TryCreate(cdnUrl, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            var source = cdnUrlOption is null ? $"The setting {nameof(settings.CdnUrl)}" : "--cdn-url";
            throw new StartupException($"{source} must be an http or https address, not \"{cdnUrl}\".");
        }

        return settings with { CdnUrl = cdnUrl };
    }

    private static GameSettings Bind(string path)
    {
        try
        {
            // A missing file is no error: the variables and the defaults still apply.
            using var file = Path.Exists(path) ? File.OpenRead(path) : null;
            var sources = new ConfigurationBuilder();
            if (file is not null)
                sources.AddJsonStream(file);
            // The source added last wins, and the prefix is dropped: TUSKFOLD_CdnUrl sets CdnUrl.
            return sources.AddEnvironmentVariables(VariablePrefix).Build().Get<GameSettings>() ?? new();
        }
        catch (InvalidOperationException error)
        {
            throw new StartupException($"A value in {path} or a {VariablePrefix} variable is wrong: {error.Message}");
        }
        catch (Exception error) when (
            error is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            throw new StartupException($"Cannot read {path}: {error.Message}");
        }
    }
}
