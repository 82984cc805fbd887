/// <summary>A component of which one copy counts: the first that is found on an active node.</summary>
public abstract class FoundComponent<T> : Component where T : FoundComponent<T>
{
    /// <summary>Null while there is none. A destroyed one counts as none, so the next scene's copy is found.</summary>
    protected static T? Found => App.Current.Get<Cache>().Find();

    /// <summary>Destroys this copy if another came first.</summary>
    protected void Claim(bool survivesScenes)
    {
        if (Found is { } first && first != this)
            Node.Destroy();
        else if (survivesScenes)
            Node.KeepAcrossScenes();
    }

    private sealed class Cache
    {
        private T? _instance;

        public T? Find() => _instance.Exists() ? _instance : Search();

        private T? Search()
        {
            _instance = Scenes.Find<T>();

            // A destroyed one would keep its whole scene in memory.
            _instance?.Node.OnDestroyed(() => _instance = _instance.Exists() ? _instance : null);
            return _instance;
        }
    }
}

/// <summary>A scene component of which a later copy destroys itself.</summary>
public abstract class SingletonComponent<T> : FoundComponent<T> where T : SingletonComponent<T>
{
    /// <summary>Null while no loaded scene has one; callers that can run then test it with <c>Exists()</c>.</summary>
    public static T I => Found!;

    protected virtual bool _isDontDestroy => false;

    protected override void HandleCreated() => Claim(_isDontDestroy);
}

/// <summary>A component that is unique and survives scene changes while <see cref="IsDontDestroy"/> is set.</summary>
public abstract class VZSingletonComponent<T> : FoundComponent<T> where T : VZSingletonComponent<T>
{
    /// <inheritdoc cref="SingletonComponent{T}.I"/>
    public static T Instance => Found!;

    public bool IsDontDestroy { get; init; } = true;

    protected override void HandleCreated()
    {
        if (IsDontDestroy)
            Claim(survivesScenes: true);
    }
}

/// <summary>A component that survives scene changes, and is made from its template when no scene has one.</summary>
public abstract class AttSingletonComponent<T> : FoundComponent<T> where T : AttSingletonComponent<T>
{
    private const string TemplatePath = "Prefabs/AttManager";

    /// <summary>Null when there is none and the template is of another kind.</summary>
    public static T I => Found ?? Assets.Find<Template>(TemplatePath)?.As<T>()?.Create()!;

    protected override void HandleCreated() => Claim(survivesScenes: true);
}
