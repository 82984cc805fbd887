namespace Shared.UI.SlideBox;

/// <summary>One entry of a carousel, which slides from slot to slot.</summary>
/// <param name="_btn">What takes its taps, if anything does.</param>
/// <param name="_size">The distance between two slots.</param>
/// <param name="_noCenterScale">Its scale away from the centre.</param>
/// <param name="_duration">The seconds that a move takes.</param>
public class ContentVM<TData>(BaseButton? _btn, float _size, float _noCenterScale = 0.8f, float _duration = 0.3f)
    : Component where TData : IContentData
{
    private const int Center = SlideBoxModel<TData>.CENTER;

    protected TData _data = default!;

    private Action? _onClick;
    private Sequence? _seq;

    public bool IsPlaying { get; private set; }

    protected BaseButton? Btn => _btn;

    private Node _rt => Node;

    public virtual void SetData(TData data, Action? onClick) => (_data, _onClick) = (data, onClick);

    public virtual void Slide(int from, int to, bool isForce)
    {
        Stop();
        var toCenter = to == Center;
        if (isForce)
        {
            Place(to);
            OnStartSlide(toCenter);
            OnCompleteSlide(toCenter);
            return;
        }

        IsPlaying = true;
        Place(from);
        _seq = new Sequence()
            .Then(_rt.TweenOffset(OffsetIn(to), _duration))
            .Join(_rt.TweenScale(ScaleIn(to), _duration))
            .OnStart(() => OnStartSlide(toCenter))
            .OnComplete(() =>
            {
                OnCompleteSlide(toCenter);
                (IsPlaying, _seq) = (false, null);
            })
            .LinkedTo(this)
            .Play();
    }

    /// <summary>Finishes a running move at once.</summary>
    public void Stop()
    {
        _seq?.Complete();
        (IsPlaying, _seq) = (false, null);
    }

    protected virtual void OnStartSlide(bool isCenter) { }

    protected virtual void OnCompleteSlide(bool isCenter) { }

    protected override void HandleCreated() => _btn?.OnClick.Subscribe(_ => _onClick?.Invoke()).AddTo(this);

    private Vector2 OffsetIn(int slot) => _rt.Offset with { X = _size * slot };

    private float ScaleIn(int slot) => slot == Center ? 1 : _noCenterScale;

    private void Place(int slot) => _rt.Scaled(ScaleIn(slot)).Offset = OffsetIn(slot);
}
