/*
 * Lays out a half-circle dial and swings an arrow over it. Build makes the fixed parts; Init adds
 * the segments with their labels and starts the update of each frame. That update advances
 * _arrowRate, which Sweep folds into 0 to 180 degrees; from this come both the segment under the
 * arrow and the arrow's rotation. The segment's index is kept, so that a multiplier is published
 * only on a change of segment, and StopArrow reads its result there.
 */
namespace VZ.Roulette;

/// <summary>A half-circle dial of multipliers, with an arrow that swings over it until it is stopped.</summary>
public sealed class RouletteView(
    Node _cellParentTrn,
    Node _bonusRouletteParentTrn,
    Node _arrowTrn,
    IReadOnlyList<ArrowRateValue> _magnifyRateList) : Component
{
    private const float Radius = 250;
    private const float DegreesPerSecond = 180;

    private readonly Template<Image> _rateCellObj = new(() =>
        Sector("segment").Sized(2 * Radius, Radius).With(Sector("highlight").Named("On").Fill().Inactive()));

    private readonly Template<Label> _textMagnificationObj = new(() => Ui.Outlined("", 40));
    private readonly Subject<int> _onUpdateBonusRate = new();

    private readonly Color[] _colorList =
        [Color.Hex(0x9E55E9), Color.Hex(0x00C1EA), Color.Hex(0xD72121), Color.Hex(0xA6EA00), Color.Hex(0x9E55E9)];

    /// <summary>
    /// The segment last published. It starts at 0, so nothing is published for the first segment
    /// until the arrow has been in another.
    /// </summary>
    private int _bonusRateIndex;
    private bool _activeArrowMove = true;

    // In degrees: 360 is a swing there and back.
    private float _arrowRate = 90;

    /// <summary>The multiplier of each segment that the arrow enters.</summary>
    public Observable<int> OnUpdateBonusRate => _onUpdateBonusRate;

    /// <summary>Degrees from the dial's left end to the arrow.</summary>
    private float Sweep => MathF.Abs(_arrowRate % 360 - 180);

    /// <param name="segments">From the left; their rates should add up to 100.</param>
    public static RouletteView Build(params ArrowRateValue[] segments) =>
        Ui.Group("Roulette").Sized(2 * Radius, Radius)
            .With(Ui.Group("Cells").Fill().Ref(out var cells))
            .With(Enumerable.Range(1, segments.Length - 1).Select(i => Divider(segments[..i].Sum(s => s._rate))))
            .With(
                Ui.Picture("Sprites/Roulette/frame").At(Anchor.Bottom, 0, -30).Sized(2 * Radius + 60, Radius + 60),
                Ui.Group("Labels").Fill().Ref(out var labels),
                Ui.Group("Arrow").At(Anchor.Bottom).Ref(out var arrow)
                    .With(Ui.Picture("Sprites/Roulette/arrow").At(0, 56).Sized(88, 200)))
            .Add(new RouletteView(cells, labels, arrow, segments));

    public void Init()
    {
        Create();
        SetEvent();
    }

    public void Create()
    {
        var total = 0f;
        foreach (var (index, segment) in _magnifyRateList.Index())
        {
            // Every segment is filled from the left end, so each lies behind the ones before it.
            total += segment._rate;
            var cell = segment._cell = _rateCellObj.Create(_cellParentTrn);
            cell.Color = _colorList[index % _colorList.Length];
            cell.Node.SiblingIndex = 0;
            segment._cellOn = cell.Node.Children.First(child => child.Name == "On").Get<Image>()!;
            cell.FillAmount = segment._cellOn.FillAmount = total / 100;

            // The label belongs at the middle of the segment's own share. With shares of 24, 19
            // and 14 the third ends at 57, its middle is 50 and the angle is half of pi: straight
            // up.
            var (sin, cos) = MathF.SinCos(MathF.PI * (1 - (total - segment._rate / 2) / 100));
            var distance = cell.Node.Width / 2 / 1.4f;
            // The arc's centre is at the bottom edge, so half the parent's height is taken off.
            _textMagnificationObj.Create(_bonusRouletteParentTrn)
                .At(distance * cos, distance * sin - _bonusRouletteParentTrn.Height / 2)
                .Text = $"x{segment._magnifyRate}";
        }
    }

    public void SetEvent() =>
        Observable.EveryUpdate().Where(_ => _activeArrowMove).Subscribe(_ =>
        {
            // The remainder keeps the value below 360. From 90 the arrow first goes left: 180
            // gives a sweep of 0, 270 gives 90 and just under 360 gives nearly 180.
            _arrowRate = (_arrowRate + GameTime.Delta * DegreesPerSecond) % 360;
            UpdateBonusRate();
            UpdateArrowIcon();
        }).AddTo(this);

    public void UpdateBonusRate()
    {
        var index = SegmentAt(Sweep * 100 / 180);
        if (index == _bonusRateIndex)
            return;
        _bonusRateIndex = index;
        _onUpdateBonusRate.OnNext(_magnifyRateList[index]._magnifyRate);
        for (var i = 0; i < _magnifyRateList.Count; i++)
            _magnifyRateList[i]._cellOn?.SetActive(i == index);
    }

    /// <summary>
    /// The left end is 90 degrees, the middle 0 and the right end -90.
    /// </summary>
    public void UpdateArrowIcon() => _arrowTrn.LocalEuler = _arrowTrn.LocalEuler with { Z = 90 - Sweep };

    /// <summary>Stops the arrow for good, and gives the multiplier under it.</summary>
    public int StopArrow()
    {
        // Without this, a stop before the first update would read index 0 although the arrow
        // stands at the middle.
        UpdateBonusRate();
        UpdateArrowIcon();
        _activeArrowMove = false;
        return _magnifyRateList[_bonusRateIndex]._magnifyRate;
    }

    private static Image Sector(string picture)
    {
        var image = Ui.Picture("Sprites/Roulette/" + picture);
        image.FillMode = FillMode.HalfRadial;
        return image;
    }

    /// <summary>
    /// One percent is 1.8 degrees, as 100 percent is the half circle; a border at 24 percent is
    /// turned by 46.8.
    /// </summary>
    private static Box Divider(float percent) =>
        Ui.Box(Theme.Ink, 2).At(Anchor.Bottom).Sized(Theme.Line, Radius).Rotated(90 - 1.8f * percent);

    /// <summary>
    /// A border counts as part of the segment to its left: with shares of 24 and 19, 24 gives 0 and
    /// 24.1 gives 1.
    /// </summary>
    private int SegmentAt(float percent)
    {
        var total = 0f;
        for (var i = 0; i < _magnifyRateList.Count; i++)
        {
            total += _magnifyRateList[i]._rate;
            if (total >= percent)
                return i;
        }

        return 0;
    }
}
