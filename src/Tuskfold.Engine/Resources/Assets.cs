using System.Reflection;

namespace Tuskfold.Engine;

/// <summary>A sound, as a file for the host to play.</summary>
public sealed record AudioClip(string Name, string File, float Seconds);

/// <summary>A packaged text.</summary>
public sealed record TextAsset(string Text);

/// <summary>
/// The packaged content by resource path. A path is only ever a key, so it cannot reach any other file.
/// </summary>
public static class Assets
{
    /// <summary>
    /// The <see cref="Sprite"/>, <see cref="AudioClip"/>, <see cref="TextAsset"/>, <see cref="Font"/> or
    /// <see cref="Template"/> at a path; null, with a notice of missing content, when it holds no such thing.
    /// </summary>
    public static T? Load<T>(string? path) where T : class
    {
        var asset = Find<T>(path);
        if (asset is null)
            Errors.ReportMissing(typeof(T).Name, path ?? "");
        return asset;
    }

    /// <summary>Like <see cref="Load"/>, for content that may rightly be absent.</summary>
    public static T? Find<T>(string? path) where T : class => App.Current.Library.Find(path ?? "") as T;

    /// <summary>
    /// Whether this launch's packaged content has a sprite, sound, text or template at a path. Nothing is loaded, and
    /// it may be asked from any thread.
    /// </summary>
    public static Func<string, bool> Index() => App.Current.Library.Has;

    /// <summary>Lets the host drop the pictures that it has not drawn for a while.</summary>
    public static void ReleaseUnused() => App.Current.Library.IsReleaseWanted = true;
}

internal sealed class AssetLibrary(string? folder, Assembly? templates)
{
    private readonly ContentManifest _manifest = folder is null ? new([], [], []) : ContentManifest.Read(folder);
    private readonly Dictionary<string, object> _loaded = [];
    private readonly Dictionary<string, Texture> _pages = [];

    public TemplateCatalog Catalog { get; } = TemplateCatalog.Of(templates);

    public bool IsReleaseWanted { get; set; }

    public object? Find(string path)
    {
        if (!_loaded.TryGetValue(path, out var asset) && (asset = Read(path)) is not null)
            _loaded[path] = asset;
        return asset;
    }

    public bool Has(string path) =>
        _manifest.Sprites.ContainsKey(path) || _manifest.Clips.ContainsKey(path) || _manifest.Texts.ContainsKey(path)
        || Catalog.Templates.ContainsKey(path);

    private object? Read(string path)
    {
        if (_manifest.Sprites.TryGetValue(path, out var sprite))
            return new Sprite(path, Page(sprite), sprite);
        if (_manifest.Clips.TryGetValue(path, out var clip))
            return new AudioClip(path[(path.LastIndexOf('/') + 1)..], Path.Combine(folder!, clip.File), clip.Seconds);
        if (_manifest.Texts.TryGetValue(path, out var text))
            return new TextAsset(File.ReadAllText(Path.Combine(folder!, text)));
        return (object?)Catalog.Templates.GetValueOrDefault(path) ?? Font.At(path);
    }

    private Texture Page(SpriteEntry sprite) =>
        _pages.TryGetValue(sprite.Page, out var page)
            ? page
            : _pages[sprite.Page] = new(sprite.PageWidth, sprite.PageHeight, Path.Combine(folder!, sprite.Page));
}
