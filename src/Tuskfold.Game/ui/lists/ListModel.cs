/*
 * Holds a list's items and reports each load and each selection to subscribers. Load replaces
 * Cells before it signals, because handlers read the new items at once.
 */
namespace Shared.UI.List;

/// <summary>The items of a list, one to a row.</summary>
public class ListModel<TCellModel> : Model
{
    protected readonly Subject<Unit> _onLoad = new();

    private readonly Subject<TCellModel> _onSelect = new();

    public List<TCellModel> Cells { get; set; } = [];

    public Observable<TCellModel> OnSelect => _onSelect;

    public Observable<Unit> OnLoad => _onLoad;

    public virtual void Load()
    {
        Cells = CreateList();
        _onLoad.OnNext(Unit.Default);
    }

    public void Select(TCellModel data) => _onSelect.OnNext(data);

    protected virtual List<TCellModel> CreateList() => [];
}
