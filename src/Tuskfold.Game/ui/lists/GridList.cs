/*
 * Lets a scroller that knows only rows show a grid, by cutting the items into rows. Load fills
 * Cells and Rows and then signals; the inherited subscription reloads the scroller, which asks for
 * the row count and for a view of each row in sight. A click on a cell goes to the model's Select.
 */
using Shared.UI.List;

namespace Shared.UI.GridList;

/// <summary>A list's items, cut into rows.</summary>
public class GridModel<TData> : ListModel<TData>
{
    public List<List<TData>> Rows { get; private set; } = [];

    protected virtual int _rowSize => 3;

    public override void Load()
    {
        Cells = CreateList();
        // With seven items and a row size of 3 this gives rows of 3, 3 and 1.
        Rows = [.. Cells.Chunk(_rowSize).Select(row => row.ToList())];
        _onLoad.OnNext(Unit.Default);
    }
}

/// <summary>Serves a grid model's rows to a recycling scroller.</summary>
public class GridVM<TModel, TData, TRow, TCell>(RecyclingScroller scroller, Template<TRow> _row, float rowHeight = 100)
    : ListVM<TModel, TData, TCell>(scroller, null, rowHeight)
    where TModel : GridModel<TData>
    where TRow : RowVM<TData, TCell>
    where TCell : CellVM<TData>
{
    public override int GetNumberOfCells(RecyclingScroller list) => _prop.Rows.Count;

    public override RecycledRow GetCellView(RecyclingScroller list, int dataIndex, int cellIndex)
    {
        var row = list.Take(_row);
        row.Init(_prop.Rows[dataIndex], _prop.Select);
        return row;
    }
}

/// <summary>One row of a grid. It hides the cells that it has no items for.</summary>
public class RowVM<TData, TCell>(IReadOnlyList<TCell> _cells) : RecycledRow where TCell : CellVM<TData>
{
    public virtual void Init(List<TData> datas, Action<TData>? onSelect)
    {
        // Goes through every cell, since a reused row may still show or hide cells for its
        // previous items.
        for (var i = 0; i < _cells.Count; i++)
        {
            if (i < datas.Count)
            {
                _cells[i].Init(datas[i], onSelect);
                _cells[i].Show();
            }
            else
            {
                _cells[i].Hide();
            }
        }
    }
}
