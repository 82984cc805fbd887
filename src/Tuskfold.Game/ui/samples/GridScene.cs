/*
 * Shows thirty numbered items as a grid, four to a row. Prepare gives the grid's view model its
 * model, and Show loads that model, whose signal makes the scroller ask for rows. The signal isn't
 * replayed, so the load has to come after the view model has subscribed. A click goes from a cell
 * through the model's Select to OnClickCell.
 */
using Shared.UI.GridList;
using Shared.UI.List;

namespace UISample.Grid;

public sealed record SampleGridData(int Id);

public sealed class SampleGridModel : GridModel<SampleGridData>
{
    /// <summary>
    /// Sets both the size of the model's rows and the number of cells in a row view; with fewer
    /// cells than items in a row, the rest would not be shown.
    /// </summary>
    public const int Columns = 4;

    protected override int _rowSize => Columns;

    /// <summary>
    /// Thirty items make eight rows, the last with two items and two hidden cells.
    /// </summary>
    protected override List<SampleGridData> CreateList() =>
        [.. Enumerable.Range(1, 30).Select(id => new SampleGridData(id))];
}

public sealed class SampleGridVM(RecyclingScroller scroller)
    : GridVM<SampleGridModel, SampleGridData, SampleGridRowView, SampleGridCellView>(
        scroller, Template.Of(SampleGridRowView.Build), SampleGridCellView.Height);

public sealed class SampleGridRowView(SampleGridCellView[] cells) : RowVM<SampleGridData, SampleGridCellView>(cells)
{
    public static SampleGridRowView Build()
    {
        SampleGridCellView[] cells =
            [.. Enumerable.Range(0, SampleGridModel.Columns).Select(_ => SampleGridCellView.Build())];
        return Ui.Group("Row").With(Ui.Row(8, Anchor.Left).Fill(16, 0, 16, 0).With(cells.AsEnumerable()))
            .Add(new SampleGridRowView(cells));
    }
}

/// <summary>A cell with a card's picture and the item's id.</summary>
public sealed class SampleGridCellView(BaseButton button, Label _text, Image picture) : CellVM<SampleGridData>(button)
{
    public const float Height = 176;

    public static SampleGridCellView Build() =>
        Ui.Button("Item", Tone.Paper, 134, Height,
                Ui.Picture().At(0, 16).Sized(98).Ref(out var picture),
                Ui.Text("", 24).Across(Anchor.Bottom, 36, 10, margin: 10).Ref(out var text)).Ref(out var button)
            .Add(new SampleGridCellView(button.AsKitButton(), text, picture));

    /// <summary>
    /// Runs again for each item the cell is reused for, so what depends on the item is set here.
    /// Ids start at 1, so item 1 asks for picture 0.
    /// </summary>
    public override void Init(SampleGridData data, Action<SampleGridData>? onClick)
    {
        base.Init(data, onClick);
        (_text.Text, picture.Sprite) = ($"Id = {data.Id}", SampleArt.Card(data.Id - 1));
    }
}

public sealed class GridSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_03_Grid;

    public SampleGridModel SampleGrid { get; } = new();

    public void Load() => SampleGrid.Load();
}

/// <summary>The grid list's demo.</summary>
public sealed class GridSceneVM(BaseButton back, SampleGridVM _sampleGrid) : SceneVM<GridSceneVM, GridSceneModel>(back)
{
    protected override Task Prepare() => _sampleGrid.InitAsync(_prop.SampleGrid);

    protected override void Bind()
    {
        base.Bind();
        _prop.SampleGrid.OnSelect.Subscribe(OnClickCell).AddTo(this);
    }

    protected override void Show() => _prop.SampleGrid.Load();

    // Where a real screen would act on the item.
    private static void OnClickCell(SampleGridData data) { }

    [Scene(SceneName.UISample_03_Grid)]
    private static GridSceneVM Build()
    {
        // Made first because the scroll view lays it out and the view model feeds it: both need
        // the same one.
        var scroller = new RecyclingScroller(spacing: 10, padding: 4);
        return SamplePage.Build("Grid", "Thirty items, four to a row.", out var back,
                Ui.Well(26).Fill().With(
                    Ui.Scroll(scroller).Fill(0, 12, 0, 12).Add(new SampleGridVM(scroller)).Ref(out var grid)))
            .Add(new GridSceneVM(back, grid));
    }
}
