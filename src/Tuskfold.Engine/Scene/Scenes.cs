namespace Tuskfold.Engine;

/// <summary>A scene that can be built ahead of being shown.</summary>
public sealed class PreparedScene(string name, Func<Node> build)
{
    private Node? _content;

    public string Name => name;

    internal Node Content => _content ??= build();

    /// <summary>Builds its nodes now. They come to life when the scene is loaded.</summary>
    public PreparedScene Build()
    {
        _content = Content;
        return this;
    }
}

/// <summary>One scene is loaded at a time; loading another replaces it at the end of the frame.</summary>
public static class Scenes
{
    public static string ActiveName => Stage.SceneName;

    /// <summary>The top level of the active scene.</summary>
    public static Node Root => Stage.Scene;

    /// <summary>True while the old scene's destruction hooks run.</summary>
    public static bool IsUnloading => Stage.IsUnloading;

    /// <summary>The name of each scene, once its nodes are created and before they start.</summary>
    public static Observable<string> OnLoaded => Stage.SceneLoaded;

    public static IEnumerable<string> Names => App.Current.Library.Catalog.Scenes.Keys;

    private static Stage Stage => App.Current.Stage;

    /// <summary>An unknown name is reported, and the active scene stays.</summary>
    public static void Load(string name) => Errors.Guard(() => Load(Prepare(name)));

    public static void Load(PreparedScene scene) => Stage.NextScene = scene;

    public static PreparedScene Prepare(string name) =>
        App.Current.Library.Catalog.Scenes.TryGetValue(name, out var template)
            ? new(name, template.Build)
            : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>The first <typeparamref name="T"/> on an active node, in the scene or kept across scenes.</summary>
    public static T? Find<T>() where T : Component => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : Component =>
        Stage.Root.GetAll<T>().Where(component => component.Node.IsActiveInScene);
}
