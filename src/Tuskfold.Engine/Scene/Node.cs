namespace Tuskfold.Engine;

/// <summary>
/// One object of the scene tree. Nodes are built loose, and come to life (their components' hooks run) when they are
/// put under a node of a loaded scene.
/// </summary>
public sealed partial class Node(string name = "") : IHasNode
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isLive;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The number that overlap queries select by; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Collider?.Invalidate();
        }
    }

    /// <summary>An inactive node and everything under it is not updated, drawn, hit or found.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SyncActive();
        }
    } = true;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Multiplies the alpha of everything drawn on and under this node.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Drains the colour, 0 to 1, from everything drawn on and under this node.</summary>
    public float Greyness { get; set; }

    /// <summary>While false, the pointer passes through this node and everything under it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Its place among its siblings. A place past the last makes it the last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    Node IHasNode.Node => this;

    // The engine's own components, kept at hand for the walks that every frame makes.
    internal Graphic? Graphic { get; private set; }
    internal Canvas? Canvas { get; private set; }
    internal Clip? Clip { get; private set; }
    internal SortGroup? SortGroup { get; private set; }
    internal ILayout? Layout { get; private set; }
    internal CircleCollider? Collider { get; private set; }
    internal List<Node> ChildList => _children;
    internal List<Component> Components => _components;

    /// <summary>How often it has stopped being active in the scene, however briefly.</summary>
    internal int Deactivations { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        Graphic = Single(Graphic, component);
        Canvas = Single(Canvas, component);
        Clip = Single(Clip, component);
        SortGroup = Single(SortGroup, component);
        Layout = Single(Layout, component);
        Collider = Single(Collider, component);
        if (_isLive)
        {
            component.NotifyCreated();
            component.SyncRunning();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on and under this node, inactive ones included, parents first.</summary>
    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on or above this node.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>
    /// Moves the node to the end of another's children, keeping its local pose unless told otherwise.
    /// </summary>
    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        if (IsDestroyed)
            return;
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Invalidate();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        if (parent.IsDestroyed)
            Destroy();
        else if (parent._isLive && !_isLive)
            ComeToLife();
        else
            SyncActive();
    }

    /// <summary>Moves the node to the top level of the active scene, where it stays in the same place.</summary>
    public void Detach() => SetParent(Scenes.Root, keepWorldPose: true);

    /// <summary>Takes the node out of its scene, so that it survives scene changes.</summary>
    public void KeepAcrossScenes() => SetParent(App.Current.Stage.Root);

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root") { _isLive = true, IsActiveInScene = true };

    private TKind? Single<TKind>(TKind? held, Component added) where TKind : class =>
        added is not TKind kind ? held
        : held is null ? kind
        : throw new InvalidOperationException($"{Path} already has a {typeof(TKind).Name}.");

    private void Collect<T>(List<T> found) where T : class
    {
        if (IsDestroyed)
            return;
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
            child.Collect(found);
    }

    private void ComeToLife()
    {
        MarkLive();
        var components = GetAll<Component>();
        foreach (var component in components)
            component.NotifyCreated();
        foreach (var component in components)
            component.SyncRunning();
    }

    private void MarkLive()
    {
        _isLive = true;
        var isActive = IsActive && !IsDestroyed && Parent!.IsActiveInScene;
        Deactivations += IsActiveInScene && !isActive ? 1 : 0;
        IsActiveInScene = isActive;
        foreach (var child in _children)
            child.MarkLive();
    }

    private void SyncActive()
    {
        if (!_isLive || IsDestroyed || IsActiveInScene == (IsActive && Parent!.IsActiveInScene))
            return;
        MarkLive();
        SyncComponents();
    }

    // By index, since a hook may change the tree.
    private void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].SyncRunning();
        for (var i = 0; i < _children.Count; i++)
            _children[i].SyncComponents();
    }
}
