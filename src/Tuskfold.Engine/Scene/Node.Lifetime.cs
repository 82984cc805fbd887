namespace Tuskfold.Engine;

public sealed partial class Node
{
    private List<IDisposable>? _owned;
    private CancellationTokenSource? _lifetime;
    private bool _isGone;

    /// <summary>True from the call to <see cref="Destroy()"/> on: the node then counts as absent.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the node is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (_lifetime ??= new()).Token;

    /// <summary>Stops the node and everything under it now; their hooks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        App.Current.Stage.AwaitDestruction(this);
    }

    /// <summary>Destroys the node after so many seconds of game time.</summary>
    public void Destroy(float delay) => App.Current.Scheduler.After(delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public void OnDestroyed(Action action) => Own(Disposable.Create(action));

    internal void Own(IDisposable disposable)
    {
        if (_isGone)
            disposable.Dispose();
        else
            (_owned ??= []).Add(disposable);
    }

    internal void FinishDestruction()
    {
        TearDown();
        Parent?._children.Remove(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInScene = false;
        Collider?.Invalidate();
        foreach (var component in _components)
            component.StopRunning();
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void TearDown()
    {
        if (_isGone)
            return;
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyDestroyed();
        _isGone = true;
        for (var i = 0; i < _owned?.Count; i++)
            Errors.Guard(_owned[i].Dispose);
        _owned = null;
        if (_lifetime is not null)
            Errors.Guard(_lifetime.Cancel);
        for (var i = 0; i < _children.Count; i++)
            _children[i].TearDown();
    }
}

public static class Lifetimes
{
    /// <summary>Ends a subscription when the owner's node is destroyed.</summary>
    public static T AddTo<T>(this T disposable, IHasNode owner) where T : IDisposable
    {
        owner.Node.Own(disposable);
        return disposable;
    }

    /// <summary>Whether a reference is set and its node not destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this IHasNode? item) =>
        item is { Node.IsDestroyed: false };
}
