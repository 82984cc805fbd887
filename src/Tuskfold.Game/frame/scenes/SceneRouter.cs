/// <summary>The next scene's name and start parameters. Publish it as this interface to leave a scene.</summary>
public interface ISceneContext
{
    string SceneName { get; }

    /// <summary>Whether the curtain covers the change.</summary>
    bool IsInterlude { get; }
}

/// <summary>Holds the context that the next scene's model reads.</summary>
public sealed class SceneContextModel
{
    private ISceneContext? _context;

    public bool HasContext => _context is not null;

    public ISceneContext? Get() => _context;

    public void Set(ISceneContext context) => _context = context;

    public void Clear() => _context = null;
}

/// <summary>The one place that loads scenes.</summary>
public static class SceneRouter
{
    private static SceneContextModel _prop => App.Current.Get<SceneContextModel>();

    public static void Load(string sceneName)
    {
        _prop.Clear();
        LoadScene(sceneName);
    }

    public static void Load<TContext>(TContext context) where TContext : ISceneContext
    {
        _prop.Set(context);
        LoadScene(context.SceneName);
    }

    public static void LoadBoot() => Load(GlobalSceneName.Loading);

    /// <summary>Loads the active scene again, with the context it had.</summary>
    public static void Reload() => LoadScene(Scenes.ActiveName);

    /// <summary>The pending context, which stays pending. One of another type is a programming error.</summary>
    public static TContext? GetContext<TContext>() where TContext : class, ISceneContext => (TContext?)_prop.Get();

    /// <summary>Builds the scene now and shows it once the tasks are done, unless it is cancelled first.</summary>
    public static Task LoadAsync(string sceneName, CancellationToken token, params Task[] tasks)
    {
        _prop.Clear();
        return LoadSceneAsync(sceneName, token, tasks);
    }

    /// <inheritdoc cref="LoadAsync(string, CancellationToken, Task[])"/>
    public static Task LoadAsync<TContext>(TContext context, CancellationToken token, params Task[] tasks)
        where TContext : ISceneContext
    {
        _prop.Set(context);
        return LoadSceneAsync(context.SceneName, token, tasks);
    }

    private static void LoadScene(string sceneName)
    {
        Scenes.Load(sceneName);
        ReleaseMemory();
    }

    private static async Task LoadSceneAsync(string sceneName, CancellationToken token, Task[] tasks)
    {
        var scene = Scenes.Prepare(sceneName).Build();
        await Wait.NextFrame(token);
        await Task.WhenAll(tasks).WaitAsync(token);
        ReleaseMemory();
        Scenes.Load(scene);
        await Wait.NextFrame();
    }

    // Between scenes a collection costs no visible frame.
    private static void ReleaseMemory()
    {
        GC.Collect();
        Assets.ReleaseUnused();
    }
}
