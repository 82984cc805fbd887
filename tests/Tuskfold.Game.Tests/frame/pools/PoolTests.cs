/*
 * Checks that the object pool reuses its cells and ends with the node that holds them. Each cell
 * writes its lifecycle calls to a shared log under its node's name, which OnEntry sets to the
 * rented character, so the log tells which entry a call belonged to.
 */
namespace Tuskfold.Game.Tests;

public sealed class PoolTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void RefreshesReuseTheCellsAndShowThemInTheOrderOfTheirEntries()
    {
        using var game = FrameStage.Open();
        var pool = Create(Scenes.Root);
        foreach (var entries in new[] { "abcde", "fgh", "ijk", "lmnop" })
        {
            pool.ReturnAll();
            foreach (var entry in entries)
                pool.Rent(entry);
            Assert.Equal(entries, string.Concat(Scenes.FindAll<Cell>().Select(cell => cell.Node.Name)));
            // The first round makes five cells. Rounds of three show only three, but the idle ones
            // stay under the root, so the count never changes.
            Assert.Equal(5, Scenes.Root.Children.Count);
        }
    }

    [Fact]
    public void ThePoolEndsWithItsParent()
    {
        using var game = FrameStage.Open();
        var parent = FrameStage.Spawn(new InputBlocker()).Node;
        var pool = Create(parent);
        pool.Return(pool.Rent('a'));
        pool.Rent('b');
        parent.Destroy();
        game.Step();

        // A single "made" shows that b got the cell a had given back. A cell still rented when the
        // parent goes is exited before it is discarded.
        Assert.Equal(["made", "enter a", "exit a", "enter b", "exit b", "discard"], _log);
        Assert.Throws<ObjectDisposedException>(() => pool.Rent('c'));
    }

    private ObjectPoolController<Cell, char> Create(Node parent) =>
        new(Template.Of(() => new Node().Add(new Cell(_log))), parent);

    private sealed class Cell(List<string> log) : BasePoolObject<char>
    {
        public override void Initialize() => log.Add("made");

        public override void OnEntry(char data) => log.Add($"enter {Node.Name = $"{data}"}");

        public override void OnExit() => log.Add($"exit {Node.Name}");

        public override void Discard() => log.Add("discard");
    }
}
