using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>
/// Holds back saves that belong together, such as a price and what it bought, and stores them in one transaction.
/// The records change at once, so a write that fails cannot cut the game's own step short. When the batch cannot be
/// stored, every record that it saved takes back what the file holds, lest a later save store a part of it.
/// </summary>
public sealed class SaveBatch : Singleton<SaveBatch>
{
    private readonly List<Pending> _writes = [];
    private readonly Subject<Unit> _onReverted = new();
    private int _depth;
    private int _failures;

    /// <summary>Signals after a batch was not stored and its records were put back as the file holds them.</summary>
    public Observable<Unit> OnReverted => _onReverted;

    /// <summary>Dispose of it within the frame. A batch opened inside another is part of that one.</summary>
    public static IDisposable Open()
    {
        I._depth++;
        return Disposable.Create(I.Close);
    }

    /// <summary>
    /// Makes the changes in a batch of their own, and answers whether it was stored, so that a step can tell the player
    /// of its outcome only when it holds. Inside an open batch they are part of that one, and this answers true.
    /// </summary>
    public static bool Store(Action changes)
    {
        var failures = I._failures;
        using (Open())
            changes();
        return I._failures == failures;
    }

    /// <summary>Writes these records of the table now, or when the open batch ends.</summary>
    internal void Write(ITable table, BaseDTO[] records, Action write)
    {
        if (_depth > 0)
            _writes.Add(new(table, records, write));
        else
            SQLiteHelper.I.ExecuteWithTransaction(write);
    }

    private void Close()
    {
        if (--_depth > 0 || _writes.Count == 0)
            return;
        List<Pending> writes = [.. _writes];
        _writes.Clear();
        if (SQLiteHelper.I.ExecuteWithTransaction(() => writes.ForEach(pending => pending.Store())) == SQLITE_OK)
            return;
        _failures++;
        Revert(writes);
    }

    // Every table is read before any record changes, so that a read which fails leaves them all as they are.
    private void Revert(List<Pending> writes)
    {
        var touched = writes.GroupBy(pending => pending.Table, pending => pending.Records);
        List<Action> restores = [];
        var isRead = SQLiteHelper.I.ExecuteWithTransaction(() =>
        {
            foreach (var table in touched)
                restores.Add(table.Key.ReadBack([.. table.SelectMany(records => records)]));
        }) == SQLITE_OK;
        if (!isRead)
            return;
        restores.ForEach(restore => restore());
        _onReverted.OnNext(Unit.Default);
    }

    private readonly record struct Pending(ITable Table, BaseDTO[] Records, Action Store);
}
