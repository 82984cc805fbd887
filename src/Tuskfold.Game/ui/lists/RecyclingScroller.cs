namespace Shared.UI.List;

/// <summary>What a <see cref="RecyclingScroller"/> asks about its rows.</summary>
public interface IRowSource
{
    int GetNumberOfCells(RecyclingScroller list);

    float GetCellViewSize(RecyclingScroller list, int dataIndex);

    /// <summary>Fills and returns a view got from <see cref="RecyclingScroller.Take"/>.</summary>
    /// <param name="list">The list that asks.</param>
    /// <param name="dataIndex">The row's place among all rows.</param>
    /// <param name="cellIndex">Its place among the rows in sight.</param>
    RecycledRow GetCellView(RecyclingScroller list, int dataIndex, int cellIndex);
}

/// <summary>A row view, which shows one row after another as the list scrolls.</summary>
public abstract class RecycledRow : Component
{
    /// <summary>Where it waits while it is out of sight, with the others of its template.</summary>
    internal Stack<RecycledRow>? Spares { get; set; }
}

/// <summary>
/// The layout of a scroll view's content (see <see cref="Ui.Scroll"/>) that has views only for the rows in sight.
/// </summary>
public sealed class RecyclingScroller(float spacing = 0, float padding = 0) : Component, ILayout
{
    private readonly Dictionary<Template, Stack<RecycledRow>> _spares = [];
    private readonly List<(int Index, RecycledRow View)> _shown = [];

    // How far below the top of the content each row begins and ends.
    private float[] _tops = [];
    private float[] _bottoms = [];

    public IRowSource? Source { get; set; }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float NormalizedPosition => View.NormalizedPosition;

    private ScrollView View => field ??= Node.GetAbove<ScrollView>()!;

    /// <summary>A view of the template: one that has scrolled out of sight, or else a new one.</summary>
    public T Take<T>(Template<T> template) where T : RecycledRow
    {
        if (!_spares.TryGetValue(template, out var spares))
            _spares[template] = spares = [];
        var view = spares.TryPop(out var spare) ? (T)spare : template.Create(Node);
        view.Spares = spares;
        view.SetActive(true);
        return view;
    }

    /// <summary>Asks the source about every row anew, and scrolls to a <see cref="NormalizedPosition"/>.</summary>
    public void Reload(float position)
    {
        Measure();
        RecycleOutside(0, 0);
        View.StopMovement();
        View.NormalizedPosition = position;
        Arrange();
    }

    public void Arrange()
    {
        var first = CountUpTo(_bottoms, View.Distance);
        var end = CountUpTo(_tops, View.Distance + View.Node.Height);
        RecycleOutside(first, end);
        for (var index = first; index < end; index++)
        {
            var place = index - first;
            if (place < _shown.Count && _shown[place].Index == index)
                continue;
            var view = Source!.GetCellView(this, index, place);
            _shown.Insert(place, (index, view.Across(Anchor.Top, _bottoms[index] - _tops[index], -_tops[index])));
        }
    }

    // Rows made as the view moves are there in time for this frame's layout.
    protected override void HandleCreated() => View.OnScroll.Subscribe(_ => Arrange()).AddTo(this);

    private static int CountUpTo(float[] edges, float distance)
    {
        var found = Array.BinarySearch(edges, distance);
        return found < 0 ? ~found : found + 1;
    }

    private void Measure()
    {
        var count = Source?.GetNumberOfCells(this) ?? 0;
        (_tops, _bottoms) = (new float[count], new float[count]);
        for (var i = 0; i < count; i++)
        {
            _tops[i] = i == 0 ? padding : _bottoms[i - 1] + spacing;
            _bottoms[i] = _tops[i] + Source!.GetCellViewSize(this, i);
        }

        Node.Height = count == 0 ? 0 : _bottoms[^1] + padding;
    }

    private void RecycleOutside(int first, int end)
    {
        for (var place = _shown.Count - 1; place >= 0; place--)
        {
            var (index, view) = _shown[place];
            if (index >= first && index < end)
                continue;
            _shown.RemoveAt(place);
            view.SetActive(false);
            view.Spares!.Push(view);
        }
    }
}
