namespace Tuskfold.Gacha;

/// <summary>Makes result cells from one template under one parent, and keeps the idle ones.</summary>
public sealed class GachaCellPool(Template<BaseGachaCellVM> _prefab, Node _parent) : Pool<BaseGachaCellVM>
{
    public void OnBeforeRent(BaseGachaCellVM obj, GachaItemData data, bool isNew) => obj.Entry(data, isNew);

    protected override BaseGachaCellVM CreateInstance()
    {
        var cell = _prefab.Create(_parent);
        cell.Init(new());
        return cell;
    }

    // A cell activates itself, once it has its item.
    protected override void OnBeforeRent(BaseGachaCellVM obj) { }

    protected override void OnBeforeReturn(BaseGachaCellVM obj) => obj.Exit();

    protected override void OnClear(BaseGachaCellVM obj)
    {
        obj.Discard();
        base.OnClear(obj);
    }
}

/// <summary>A pool of result cells that knows which are out, and ends with their parent.</summary>
public sealed class GachaCellPoolController
{
    private readonly GachaCellPool _pool;
    private readonly List<BaseGachaCellVM> _cellList = [];

    public GachaCellPoolController(Template<BaseGachaCellVM> prefab, Node parent)
    {
        _pool = new(prefab, parent);
        parent.OnDestroyed(Discard);
    }

    public BaseGachaCellVM Rent(GachaItemData data, bool isNew)
    {
        var cell = _pool.Rent();
        _cellList.Add(cell);
        _pool.OnBeforeRent(cell, data, isNew);
        return cell;
    }

    public void Return(BaseGachaCellVM cell)
    {
        _cellList.Remove(cell);
        _pool.Return(cell);
    }

    public void ReturnAll()
    {
        _cellList.ForEach(_pool.Return);
        _cellList.Clear();
    }

    public void Discard()
    {
        _pool.Clear();
        _cellList.Clear();
    }
}
