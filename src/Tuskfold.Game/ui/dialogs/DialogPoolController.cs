namespace Shared.UI;

/// <summary>The dialogs of one data type, whatever that type is.</summary>
public interface IDialogPoolController
{
    /// <summary>The place of the dialog that was opened last, open or not.</summary>
    int SortedOrder { get; }

    /// <summary>The place of the latest open dialog; 0 when none is open.</summary>
    int LatestSortedOrder { get; }

    bool IsActiveDialog { get; }

    bool IsActiveLatestDialog { get; }

    void RefreshAll();

    void ReturnAll();

    void Discard();
}

/// <summary>Owns the pool of one dialog template, and knows which of its dialogs are open.</summary>
public sealed class DialogPoolController<TData> : IDialogPoolController
{
    private readonly DialogPool<TData> _pool;
    private readonly List<BaseDialog<TData>> _activeList = [];

    public DialogPoolController(Template<BaseDialog<TData>> prefab, Node parent) =>
        _pool = new DialogPool<TData>(prefab, parent).AddTo(parent);

    public int SortedOrder => _pool.SortedOrder;

    public int LatestSortedOrder => GetLatestDialog()?.SortedOrder ?? 0;

    public bool IsActiveDialog => _activeList.Count > 0;

    public bool IsActiveLatestDialog => GetLatestDialog().Exists();

    public BaseDialog<TData>? GetLatestDialog() => _activeList.LastOrDefault();

    public BaseDialog<TData> Rent(TData data, int sortedOrder)
    {
        var dialog = _pool.Rent();
        _pool.OnBeforeRent(dialog, sortedOrder, data);
        _activeList.Add(dialog);
        return dialog;
    }

    public void Return(BaseDialog<TData> dialog)
    {
        _activeList.Remove(dialog);
        _pool.Return(dialog);
    }

    public void ReturnAll()
    {
        foreach (var dialog in _activeList.ToArray())
            Return(dialog);
    }

    public void RefreshAll()
    {
        foreach (var dialog in _activeList.ToArray())
            dialog.Refresh();
    }

    public void Discard()
    {
        ReturnAll();
        _pool.Clear();
    }
}

/// <summary>Keeps idle dialogs. One counts as idle from the moment it starts to go out.</summary>
public sealed class DialogPool<TData>(Template<BaseDialog<TData>> prefab, Node parent) : Pool<BaseDialog<TData>>
{
    public int SortedOrder { get; private set; }

    public void OnBeforeRent(BaseDialog<TData> dialog, int sortedOrder, TData data) =>
        SortedOrder = dialog.OnDialogEnter(sortedOrder, data);

    protected override BaseDialog<TData> CreateInstance()
    {
        var dialog = prefab.Create(parent);
        dialog.Initialize();
        return dialog;
    }

    // A dialog activates itself, as its animation starts.
    protected override void OnBeforeRent(BaseDialog<TData> dialog) { }

    protected override void OnBeforeReturn(BaseDialog<TData> dialog) => dialog.OnDialogExit();

    protected override void OnClear(BaseDialog<TData> dialog)
    {
        dialog.Discard();
        base.OnClear(dialog);
    }
}
