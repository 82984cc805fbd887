using System.Reflection;

namespace Tuskfold.Engine;

/// <summary>What the engine needs to launch.</summary>
public sealed record AppOptions
{
    /// <summary>Where preferences and the error log are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The baked content; without it there are no sprites, clips or texts.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The assembly whose scenes and templates are registered.</summary>
    public Assembly? Templates { get; init; }

    public int Seed { get; init; }

    public TextWriter ErrorOutput { get; init; } = Console.Error;
}

/// <summary>
/// One launch: the scene tree, the clocks and everything else that would otherwise be process-wide. It belongs to the
/// thread that made it, and the engine's static classes all speak to that thread's launch.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>A longer frame is cut to this, so that a stall does not teleport the game.</summary>
    public const float LongestFrame = 0.1f;

    [ThreadStatic]
    private static App? _current;
    private static int _slotCount;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly List<IDisposable> _owned = [];
    private object?[] _slots = new object?[128];

    static App()
    {
        ObservableSystem.DefaultTimeProvider = GameTime.Scaled;
        ObservableSystem.DefaultFrameProvider = GameTime.Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(Errors.Report);
    }

    public App(AppOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("This thread already has a launch.");

        Options = options;
        Random = new Random(options.Seed);
        Library = new AssetLibrary(options.ContentFolder, options.Templates);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        Stage.Root.Size = Screen.Size;
    }

    public static App Current => _current ?? throw new InvalidOperationException("This thread has no launch.");

    internal static App? CurrentOrNull => _current;

    public AppOptions Options { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The first frame stands in for a splash screen: once it has been shown, slow work may begin.</summary>
    public bool IsSplashFinished => Clock.Frame > 1;

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    public Input Input { get; } = new();

    /// <summary>Small settings, kept outside the save. A damaged file counts as empty.</summary>
    public KeyValueFile Preferences =>
        field ??= KeyValueFile.OpenOrEmpty(Path.Combine(Options.DataFolder, "preferences.json"));

    internal Stage Stage { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal Viewport Viewport { get; } = new();
    internal AssetLibrary Library { get; }
    internal Random Random { get; }

    /// <summary>This launch's one <typeparamref name="T"/>, made on first use and disposed with the launch.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Set(new T());

    public T? Find<T>() where T : class => Slot<T>.Index < _slots.Length ? (T?)_slots[Slot<T>.Index] : null;

    public T Set<T>(T value) where T : class
    {
        if (Slot<T>.Index >= _slots.Length)
            Array.Resize(ref _slots, Slot<T>.Index * 2);
        _slots[Slot<T>.Index] = value;
        if (value is IDisposable disposable)
            _owned.Add(disposable);
        return value;
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        // A host that made the launch inside an asynchronous method has had its own context put back since.
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        Clock.Advance(Math.Clamp(seconds, 0, LongestFrame));
        Input.Dispatch();
        Stage.StartComponents();
        Stage.UpdateComponents();
        Scheduler.Run(Clock);
        Tweens.Run(Clock);
        Stage.FinishDestruction();
        Stage.SwitchScene();
        Stage.Arrange();
    }

    /// <summary>What the window should show now. The list is reused by the next call.</summary>
    public DrawList Draw() => Get<Painter>().Paint(Stage);

    /// <summary>Tells every component that the game went to the background, or came back.</summary>
    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        foreach (var component in Stage.Root.GetAll<Component>())
            component.NotifyPause(isPaused);
    }

    /// <summary>Asks the host to end the launch after this frame.</summary>
    public void Quit() => IsQuitting = true;

    public void Dispose()
    {
        if (_current != this)
            return;
        IsQuitting = true;
        Stage.Clear();
        for (var i = _owned.Count - 1; i >= 0; i--)
            Errors.Guard(_owned[i].Dispose);
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
