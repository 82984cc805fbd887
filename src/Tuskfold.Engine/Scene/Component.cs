using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tuskfold.Engine;

/// <summary>A node, or something that sits on one.</summary>
public interface IHasNode
{
    Node Node { get; }
}

/// <summary>Behaviour on a node. The engine calls its hooks; what a hook throws goes to <see cref="Errors"/>.</summary>
public abstract class Component : IHasNode
{
    private static readonly ConcurrentDictionary<Type, (bool Starts, bool Updates)> Overrides = new();

    private bool _isCreated;

    /// <summary>The node it was added to; not yet set in the constructor.</summary>
    public Node Node { get; private set; } = null!;

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on an active node of a loaded scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node.IsDestroyed;

    /// <summary>Cancelled when the node is destroyed.</summary>
    public CancellationToken Lifetime => Node.Lifetime;

    internal bool Updates { get; private set; }

    /// <summary>Lets a builder hand over a component wherever its node is wanted.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Runs a routine up to its first wait. It ends when the node is destroyed or made inactive.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, Node);

    /// <summary>The node entered a loaded scene, active or not. Parents are told before their children.</summary>
    protected virtual void HandleCreated() { }

    /// <summary>Once, at the start of the first frame in which it is running.</summary>
    protected virtual void HandleStarted() { }

    protected virtual void HandleEnabled() { }

    /// <summary>Every frame while it is running.</summary>
    protected virtual void HandleUpdate() { }

    /// <summary>It stopped running, other than by destruction.</summary>
    protected virtual void HandleDisabled() { }

    /// <summary>The game went to the background, or came back.</summary>
    protected virtual void HandlePause(bool isPaused) { }

    /// <summary>At the end of the frame in which the node was destroyed, before its subscriptions end.</summary>
    protected virtual void HandleDestroyed() { }

    internal void AttachTo(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"{GetType().Name} is already on a node.");

    internal void NotifyCreated()
    {
        if (_isCreated || IsDestroyed)
            return;
        _isCreated = true;
        (var starts, Updates) = Overrides.GetOrAdd(GetType(), FindOverrides);
        if (starts || Updates)
            App.Current.Stage.AwaitStart(this);
        Call(static self => self.HandleCreated());
    }

    internal void SyncRunning()
    {
        if (!_isCreated || IsRunning == (IsEnabled && Node.IsActiveInScene))
            return;
        IsRunning = !IsRunning;
        Call(IsRunning ? static self => self.HandleEnabled() : static self => self.HandleDisabled());
    }

    internal void StopRunning() => IsRunning = false;

    internal void NotifyStarted() => Call(static self => self.HandleStarted());

    internal void NotifyUpdate() => Call(static self => self.HandleUpdate());

    internal void NotifyPause(bool isPaused)
    {
        if (IsRunning)
            Errors.Guard(() => HandlePause(isPaused));
    }

    internal void NotifyDestroyed()
    {
        if (_isCreated)
            Call(static self => self.HandleDestroyed());
    }

    private static (bool, bool) FindOverrides(Type type)
    {
        return (IsOverridden(nameof(HandleStarted)), IsOverridden(nameof(HandleUpdate)));

        bool IsOverridden(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
                != typeof(Component);
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Errors.Report(error);
        }
    }
}
