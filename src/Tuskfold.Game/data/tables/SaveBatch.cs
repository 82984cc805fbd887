namespace Shared.Database;

/// <summary>
/// Holds back saves that belong together, such as a price and what it bought, and stores them in one transaction.
/// The records change at once, so a write that fails cannot cut the game's own step short.
/// </summary>
public sealed class SaveBatch : Singleton<SaveBatch>
{
    private readonly List<Action> _writes = [];
    private int _depth;

    /// <summary>Dispose of it within the frame. A batch opened inside another is part of that one.</summary>
    public static IDisposable Open()
    {
        I._depth++;
        return Disposable.Create(I.Close);
    }

    /// <summary>Writes now, or when the open batch ends.</summary>
    internal void Write(Action write)
    {
        if (_depth > 0)
            _writes.Add(write);
        else
            SQLiteHelper.I.ExecuteWithTransaction(write);
    }

    private void Close()
    {
        if (--_depth > 0 || _writes.Count == 0)
            return;
        List<Action> writes = [.. _writes];
        _writes.Clear();
        SQLiteHelper.I.ExecuteWithTransaction(() => writes.ForEach(write => write()));
    }
}
