/*
 * Builds the shop's rows from the model and keeps their visibility and height in step with it.
 * Init creates a row view for each group of cells, with cell views chosen by the layout's view
 * type; Entry has the model decide again which rows may show, and then the rows refresh.
 * ShopCellGroupVM holds the cells of one row and measures itself by those that are active.
 */
namespace Tuskfold.Shop;

/// <summary>The scrolling column of the shop's rows.</summary>
public sealed class ShopVM(ScrollView scroll) : VM<ShopModel>
{
    private readonly List<ShopCellGroupVM> _rows = [];

    public static ShopVM Build() =>
        Ui.ScrollColumn(spacing: 0, padding: 76).Named("Shelves").Ref(out var scroll).Add(new ShopVM(scroll));

    public override void Init(ShopModel prop)
    {
        base.Init(prop);
        CreateCell(prop.CellModelArray);
    }

    public void CreateCell(BaseShopCellModel[][] rows)
    {
        foreach (var cells in rows)
        {
            // The cells of one array share an OrderId, so the first stands for the row. ShopModel
            // makes these arrays by grouping, which leaves none of them empty.
            if (_prop.GetCellGroupModel(cells[0].LayoutModel.OrderId) is { } row)
                CreateCell(row, cells);
        }
    }

    public void CreateCell(ShopCellGroupModel model, BaseShopCellModel[] cells)
    {
        var row = Template.Of(ShopCellGroupVM.Build).Create(scroll.Content);
        row.Init(model);
        foreach (var cell in cells)
            row.CreateCell(GetCellTemplate(cell.LayoutModel.ViewType), cell);
        row.RefreshView();
        _rows.Add(row);
    }

    public void Entry()
    {
        // Must come before the rows' Entry, since each row reads the model's IsActive there. The
        // column is arranged last, once the rows have their new heights.
        _prop.UpdateCellGroupModel();
        _rows.ForEach(row => row.Entry());
        scroll.Content.Get<Stack>()!.Arrange();
    }

    public void Exit() => _rows.ForEach(row => row.Exit());

    public void Discard() => _rows.ForEach(row => row.Discard());

    public void DestroyCell()
    {
        _rows.ForEach(row => row.Node.Destroy());
        _rows.Clear();
    }

    private static Template<BaseShopCellVM> GetCellTemplate(ShopViewType type) => new(type switch
    {
        ShopViewType.Line => LineShopCellVM.Build,
        ShopViewType.CenterTitle => CenterTitleShopCellVM.Build,
        ShopViewType.CenterIcon => CenterIconShopCellVM.Build,
        _ => EmptyShopCellVM.Build,
    });
}

/// <summary>One row of cells, as tall as the tallest that shows.</summary>
public sealed class ShopCellGroupVM(Stack layout) : VM<ShopCellGroupModel>
{
    private readonly List<BaseShopCellVM> _cells = [];

    public static ShopCellGroupVM Build() =>
        Ui.Row(12, Anchor.Bottom).Across(Anchor.Top, 0).Ref(out var layout).Add(new ShopCellGroupVM(layout));

    public void CreateCell(Template<BaseShopCellVM> template, BaseShopCellModel model)
    {
        var cell = template.Create(layout);
        cell.Init(model);
        cell.RegisterBuyAction(RefreshView);
        _cells.Add(cell);
    }

    public void Entry()
    {
        _cells.ForEach(cell => cell.Entry());
        RefreshView();
    }

    public void Exit() => _cells.ForEach(cell => cell.Exit());

    public void Discard() => Exit();

    public bool IsActive() => _prop.IsActive && _cells.Any(cell => cell.Node.IsActive);

    public void RefreshView()
    {
        Node.IsActive = IsActive();
        // Hidden cells count as 0: with a visible cell of 300 and a hidden one of 340, the row is
        // 300 tall. DefaultIfEmpty gives 0 for a row without cells, where Max would throw.
        Node.Height = _cells.Select(cell => cell.Node.IsActive ? cell.Node.Height : 0).DefaultIfEmpty().Max();
        layout.Arrange();
    }
}
