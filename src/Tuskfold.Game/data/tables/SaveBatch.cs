using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>
/// Holds back saves that belong together, such as a price and what it bought, and stores them in one transaction.
/// The records change at once, so a write that fails cannot cut the game's own step short. When the batch cannot be
/// stored, every table that it saved is put back as the batch found it, lest a later save store a part of it.
/// </summary>
public sealed class SaveBatch : Singleton<SaveBatch>
{
    private readonly List<Pending> _writes = [];
    private readonly Subject<Unit> _onReverted = new();
    private Dictionary<ITable, Action> _kept = [];
    private int _depth;
    private int _failures;

    /// <summary>Signals after a batch was not stored and its records were put back as they were before it.</summary>
    public Observable<Unit> OnReverted => _onReverted;

    /// <summary>Dispose of it within the frame. A batch opened inside another is part of that one.</summary>
    public static IDisposable Open()
    {
        // What the player holds is remembered now, before the batch's steps change it. Nothing is read from the file,
        // which may be what will not answer, and a change that only memory holds is kept.
        if (I._depth++ == 0)
            I._kept = DBModel.I.Player.GetTables().ToDictionary(table => table, table => table.Keep());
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
    internal void Write(ITable table, Action write)
    {
        if (_depth > 0)
            _writes.Add(new(table, write));
        else
            SQLiteHelper.I.ExecuteWithTransaction(write);
    }

    private void Close()
    {
        if (--_depth > 0)
            return;
        var kept = _kept;
        _kept = [];
        if (_writes.Count == 0)
            return;
        List<Pending> writes = [.. _writes];
        _writes.Clear();
        if (SQLiteHelper.I.ExecuteWithTransaction(() => writes.ForEach(pending => pending.Store())) == SQLITE_OK)
            return;

        // Only the player's tables are saved in batches.
        _failures++;
        foreach (var table in writes.Select(pending => pending.Table).Distinct())
        {
            if (kept.TryGetValue(table, out var putBack))
                putBack();
        }

        _onReverted.OnNext(Unit.Default);
    }

    private readonly record struct Pending(ITable Table, Action Store);
}
