/*
 * Tests a recycling list that keeps rows only for the items in sight. The constructor ties a
 * scroller, a ListVM and a Numbers model together, and Load fills the model with items equal to
 * their index, so a row's number tells which item it shows. One test goes past the ListVM and
 * gives the scroller its own row source with two templates.
 */
using Shared.UI.List;

namespace Tuskfold.Game.Tests;

public sealed class ListTests : GameTest
{
    private readonly RecyclingScroller _scroller = new();
    private readonly Numbers _model = new();
    private readonly ListVM<Numbers, int, Cell> _list;
    private readonly ScrollView _view;

    // Rows are 100 high, so four and a half are in sight.
    public ListTests() : base(FrameStage.Open())
    {
        _view = Ui.Scroll(_scroller).Sized(400, 450);
        _list = _view.Add(new ListVM<Numbers, int, Cell>(_scroller, Template.Of(Cell.Build)));
        Ui.Canvas("Test", CanvasOrder.Scene).With(_view).SetParent(Scenes.Root);
        _list.Init(_model);
    }

    private static int[] InSight =>
        [.. Scenes.FindAll<Cell>().OrderByDescending(cell => cell.Node.Bounds.Y).Select(cell => cell.Number)];

    [Fact]
    public void TenThousandItemsNeedOnlyTheRowsInSightWhereverTheListStands()
    {
        Load(10_000);
        // At distance 70 the view spans 70 to 520 and touches rows 0 to 5; at 130 it spans 130 to
        // 580, rows 1 to 5. The last distance is the end of the list, 10,000 * 100 - 450.
        foreach (var (distance, first, count) in new[]
                 {
                     (0, 0, 5), (70, 0, 6), (130, 1, 5), (500_020, 5000, 5), (499_890, 4998, 6), (999_550, 9995, 5),
                 })
        {
            _view.Distance = distance;
            Assert.Equal(Enumerable.Range(first, count), InSight);
            Assert.All(Scenes.FindAll<Cell>(), cell =>
                Assert.Equal(225 + distance - 100 * cell.Number, cell.Node.Bounds.Max.Y, tolerance: 0.5f));
        }

        // Six rows, the most in sight at once, have served all the distances above.
        Assert.Equal(6, _view.Content.Children.Count);

        // A taller view at the end must pull the list back to 1,000,000 - 750 = 999,250, halfway
        // down row 9992, rather than show a gap below the last row.
        _view.Sized(400, 750);
        Game.Step();
        Assert.Equal(Enumerable.Range(9992, 8), InSight);
    }

    [Fact]
    public void LoadingKeepsThePositionAndShowingMayChangeIt()
    {
        Load(20);
        _list.Show(0.5f);
        Load(100);
        // It is the relative position that is kept: half of 10,000 - 450 is 4775, which starts in
        // row 47. The old distance of 775 would start in row 7.
        Assert.Equal([47, 48, 49, 50, 51, 52], InSight);
        // NaN stands for no change of position. 0 is the end of the list.
        _list.Show(float.NaN);
        Assert.Equal(0.5f, _scroller.NormalizedPosition);
        _list.Show(0);
        Assert.Equal(99, InSight[^1]);
        Load(2);
        Assert.Equal([0, 1], InSight);
        Load(0);
        Assert.Empty(InSight);
    }

    [Fact]
    public void AReusedRowSelectsItsNewItemOnceAndADragSelectsNothing()
    {
        Load(100);
        using var selected = _model.OnSelect.ToLiveList();
        Game.TapAt(Vector2.Zero);
        Game.Drag(Vector2.Zero, new(0, 200));
        Assert.True(_view.Distance >= 200);
        _view.Distance = 5000;
        Game.TapAt(Vector2.Zero);
        // The centre lies 225 below the top edge, so it hits row 2 at distance 0 and row 52 at
        // 5000. One entry per tap shows that a reused row no longer reports its earlier item.
        Assert.Equal([2, 52], selected);
    }

    [Fact]
    public void RowsOfDifferentSizesAndTemplatesEachGetTheirOwn()
    {
        _scroller.Source = new Chapters();
        _scroller.Reload(1);
        for (var distance = 0; distance < 3000; distance += 170)
        {
            _view.Distance = distance;
            Assert.All(Scenes.FindAll<Cell>(), cell => Assert.Equal(
                cell.Number % 3 == 0 ? ("Heading", 40) : ("Row", 100), (cell.Node.Name, cell.Node.Height)));
        }

        // Three rows take 40 + 100 + 100 = 240. The loop ends at 2890, 10 into row 36, which
        // starts at 12 * 240 = 2880, and the view reaches 3340, inside row 41.
        Assert.Equal([36, 37, 38, 39, 40, 41], InSight);
    }

    private void Load(int count)
    {
        _model.Count = count;
        _model.Load();
        Game.Step();
    }

    private sealed class Numbers : ListModel<int>
    {
        public int Count { get; set; }

        protected override List<int> CreateList() => [.. Enumerable.Range(0, Count)];
    }

    private sealed class Cell(BaseButton button) : CellVM<int>(button)
    {
        public int Number => _prop;

        public static Cell Build() => Ui.FlatButton("Row").Ref(out var button).Add(new Cell(button.AsKitButton()));
    }

    private sealed class Chapters : IRowSource
    {
        /// <summary>
        /// Two templates keep the recycled rows apart, so a heading is not reused as a plain row.
        /// </summary>
        private readonly Template<Cell> _heading = new(() => Cell.Build().Named("Heading")), _row = new(Cell.Build);

        public int GetNumberOfCells(RecyclingScroller list) => 60;

        public float GetCellViewSize(RecyclingScroller list, int dataIndex) => dataIndex % 3 == 0 ? 40 : 100;

        public RecycledRow GetCellView(RecyclingScroller list, int dataIndex, int cellIndex)
        {
            var cell = list.Take(dataIndex % 3 == 0 ? _heading : _row);
            cell.Init(dataIndex, null);
            return cell;
        }
    }
}
