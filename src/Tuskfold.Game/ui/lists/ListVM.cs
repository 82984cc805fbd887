namespace Shared.UI.List;

/// <summary>Serves a list model's items to a recycling scroller, in rows of one size.</summary>
public class ListVM<TModel, TCellModel, TCellVM>(
    RecyclingScroller _scroller, Template<TCellVM>? _cell, float _cellSize = 100) : VM<TModel>, IRowSource
    where TModel : ListModel<TCellModel>
    where TCellVM : CellVM<TCellModel>
{
    public RecyclingScroller Scroller => _scroller;

    public override void Init(TModel prop)
    {
        base.Init(prop);
        _scroller.Source = this;
    }

    public override async Task InitAsync(TModel prop)
    {
        await base.InitAsync(prop);
        _scroller.Source = this;
    }

    /// <summary>Reloads the rows at a position from 1 (the top) to 0. A negative one keeps the present one.</summary>
    public virtual void Show(float position) =>
        _scroller.Reload(position >= 0 ? position : _scroller.NormalizedPosition);

    public virtual int GetNumberOfCells(RecyclingScroller list) => _prop.Cells.Count;

    public virtual float GetCellViewSize(RecyclingScroller list, int dataIndex) => _cellSize;

    public virtual RecycledRow GetCellView(RecyclingScroller list, int dataIndex, int cellIndex)
    {
        var cell = list.Take(_cell!);
        cell.Init(_prop.Cells[dataIndex], _prop.Select);
        return cell;
    }

    protected override void Bind() => _prop.OnLoad.Subscribe(_ => Show(-1)).AddTo(this);
}
