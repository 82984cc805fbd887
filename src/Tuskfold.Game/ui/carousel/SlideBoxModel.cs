using Shared.Timer;

namespace Shared.UI.SlideBox;

/// <summary>A carousel's item. Two with the same id count as the same.</summary>
public interface IContentData
{
    int Id { get; set; }
}

/// <summary>One entry's move from a slot to a slot; a forced one is not animated.</summary>
public readonly record struct SlideEvent(int Index, int From, int To, bool IsForce);

/// <summary>A ring of items, of which one is in the centre and two are on each side.</summary>
public class SlideBoxModel<TData> : Model where TData : IContentData
{
    public const int PREV_02 = -2, PREV_01 = -1, CENTER = 0, NEXT_01 = 1, NEXT_02 = 2;

    private const int SlotCount = 5;

    private readonly ReactiveProperty<int> _dataIndex = new(), _index = new();
    private readonly Subject<Unit> _onLoad = new();
    private readonly Subject<SlideEvent> _onSlide = new();
    private readonly Subject<TData> _onSelect = new();
    private CountTimer? _timer;

    /// <summary>The items, each once.</summary>
    public List<TData> Datas { get; private set; } = [];

    /// <summary>The entries that get a view: the items, repeated to fill the slots if there are two or three.</summary>
    public List<TData> Contents { get; private set; } = [];

    /// <summary>The centred item's place in <see cref="Datas"/>.</summary>
    public ReadOnlyReactiveProperty<int> DataIndex => _dataIndex;

    /// <summary>The centred entry's place in <see cref="Contents"/>.</summary>
    public ReadOnlyReactiveProperty<int> Index => _index;

    public Observable<Unit> OnLoad => _onLoad;

    public Observable<SlideEvent> OnSlide => _onSlide;

    public Observable<TData> OnSelect => _onSelect;

    public bool CanSlide => Contents.Count > 1;

    /// <summary>An owner that switches this on calls <see cref="StopAutoSlide"/> when the carousel goes away.</summary>
    public virtual bool IsAutoSlide => false;

    /// <summary>In seconds of game time.</summary>
    protected virtual float _auto_slide_inverval => 5;

    public virtual void Load()
    {
        UpdateData();
        _onLoad.OnNext(Unit.Default);
    }

    /// <summary>Reads the items again, without rebuilding the views.</summary>
    public void UpdateData()
    {
        var items = CreateContents();
        Contents = items.Count is 2 or 3
            ? [.. Enumerable.Range(0, SlotCount).Select(i => items[i % items.Count])]
            : items;
        Datas = CreateContents();
    }

    public void SetIndex(int nextIndex, bool isForce)
    {
        var (count, current) = (Contents.Count, _index.Value);
        if (nextIndex < 0 || nextIndex >= count)
            return;
        if (count == 1)
        {
            _onSlide.OnNext(new(0, CENTER, CENTER, isForce));
            return;
        }

        var wrapsForward = current == count - 1 && nextIndex == 0;
        var wrapsBackward = current == 0 && nextIndex == count - 1;
        var isForward = wrapsForward || (!wrapsBackward && current < nextIndex);
        for (var to = PREV_02; to <= NEXT_02; to++)
        {
            var from = Math.Clamp(isForward ? to + 1 : to - 1, PREV_02, NEXT_02);
            _onSlide.OnNext(new(Wrap(nextIndex + to), from, to, isForce));
        }

        _index.Value = nextIndex;
        var id = Contents[nextIndex].Id;
        _dataIndex.Value = Math.Max(Datas.FindIndex(data => data.Id == id), 0);
    }

    public void GoNext() => Step(1);

    public void GoPrev() => Step(-1);

    public virtual void FireSelectEvent(TData model) => _onSelect.OnNext(model);

    /// <summary>Starts the countdown to the next step over.</summary>
    public void StartAutoSlide()
    {
        StopAutoSlide();
        if (!CanSlide || !IsAutoSlide)
            return;

        // A new timer each time, since one cannot be started again from its own callback.
        _timer = new();
        _timer.Start(_auto_slide_inverval, GoNext);
    }

    public void StopAutoSlide() => _timer?.Dispose();

    /// <summary>A new list of the same items at every call.</summary>
    protected virtual List<TData> CreateContents() => [];

    private int Wrap(int index) => (index + Contents.Count) % Contents.Count;

    private void Step(int by)
    {
        if (!CanSlide)
            return;
        SetIndex(Wrap(_index.Value + by), isForce: false);
        StartAutoSlide();
    }
}
