/*
 * Checks the bounds that stacks and grids give their children after a single frame, measured from
 * the canvas centre with y upwards.
 */
namespace Tuskfold.Engine.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void NestedStacksSettleInOneFrameAndPassOverInactiveChildren()
    {
        using var bench = new Bench();
        // The row is 30 + 10 + 60 = 100 wide, as the inactive box takes neither room nor spacing.
        // The column is 3 + 20 + 4 + 50 + 3 = 80 high.
        var row = Box(0, 20).Also(new Stack(Axis.Horizontal, 10) { FitsContent = true })
            .With(Box(30, 20).Pivoted(Anchor.TopRight), Box(99, 99).Inactive(), Box(60, 10));
        var column = Box(200, 0).Also(new Stack(Axis.Vertical, 4) { FitsContent = true, Padding = 3 })
            .With(row, new Node().Across(Anchor.Center, 50, margin: 5).Ref(out var bar));
        Canvas(0, column);
        bench.Step();

        Assert.Equal(new(-100, -40, 200, 80), column.Bounds);
        Assert.Equal(new(-50, 17, 30, 20), row.Children[0].Bounds);
        // The row spans y 17 to 37, so a child 10 high is centred at 22.
        Assert.Equal(new(-10, 22, 60, 10), row.Children[2].Bounds);
        Assert.Equal(new(-95, -37, 190, 50), bar.Bounds);
    }

    [Fact]
    public void AGridFillsRowsFromTheTop()
    {
        using var bench = new Bench();
        // Two columns make 50 + 10 + 50 = 110 wide, hence x from -55, and two rows make 44 high,
        // hence a top row at 22 - 20 = 2.
        var grid = Box(300, 0).With(new Node(), new Node(), new Node())
            .Also(new Grid(2, new(50, 20), new(10, 4)) { FitsContent = true });
        Canvas(0, grid);
        bench.Step();

        Assert.Equal(
            [new(-55, 2, 50, 20), new(5, 2, 50, 20), new Rect(-55, -22, 50, 20)],
            grid.Children.Select(child => child.Bounds));
    }
}
