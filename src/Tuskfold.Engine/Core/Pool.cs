/*
 * Keeps returned components in a queue and hands them out again, calling CreateInstance only when
 * the queue yields no live one. Rented objects are not tracked, so Clear and Dispose reach only
 * those that were returned.
 */
namespace Tuskfold.Engine;

/// <summary>Reuses scene objects, oldest idle one first. One that was destroyed meanwhile is passed over.</summary>
public abstract class Pool<T> : IDisposable where T : Component
{
    private readonly Queue<T> _idle = new();
    private bool _isDisposed;

    /// <summary>How many objects are idle.</summary>
    public int Count => _idle.Count;

    public T Rent()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        T? item;
        // An empty queue sets item to null, which ends the loop as well; destroyed items taken out
        // on the way are dropped for good.
        do
            _idle.TryDequeue(out item);
        while (item is { IsDestroyed: true });

        item ??= CreateInstance();
        OnBeforeRent(item);
        return item;
    }

    public void Return(T item)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        OnBeforeReturn(item);
        _idle.Enqueue(item);
    }

    public void Clear()
    {
        while (_idle.TryDequeue(out var item))
            OnClear(item);
    }

    public void Dispose()
    {
        Clear();
        _isDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected abstract T CreateInstance();

    protected virtual void OnBeforeRent(T item) => item.Node.IsActive = true;

    protected virtual void OnBeforeReturn(T item) => item.Node.IsActive = false;

    protected virtual void OnClear(T item) => item.Node.Destroy();
}
