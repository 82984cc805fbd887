/*
 * Connects a SlideBoxModel to its views. Loading the model raises OnLoad, which makes Show create
 * one view per entry of Contents, in the same order. From then on input only asks the model to
 * step; the model answers with slide events, which are passed to the views by index, and with a
 * new DataIndex for the dots.
 */
using Shared.UI.Indicator;

namespace Shared.UI.SlideBox;

/// <summary>What a carousel is made of. A part that is left out only switches its feature off.</summary>
public sealed record SlideBoxParts<TContent, TIndicator>(
    Template<TContent> Content,
    Node ContentRoot,
    BaseButton? PrevBtn = null,
    BaseButton? NextBtn = null,
    VZLightningTouch? Touch = null,
    TIndicator? Indicator = null)
    where TContent : Component
    where TIndicator : IndicatorView;

/// <summary>A carousel: a view for each of its model's entries, moved by two buttons and by drags.</summary>
public class SlideBoxVM<TModel, TData, TContent, TIndicator>(SlideBoxParts<TContent, TIndicator> parts) : VM<TModel>
    where TModel : SlideBoxModel<TData>
    where TData : IContentData
    where TContent : ContentVM<TData>
    where TIndicator : IndicatorView
{
    private const int WaitingSlot = SlideBoxModel<TData>.NEXT_02;

    private readonly BaseButton? _prevBtn = parts.PrevBtn, _nextBtn = parts.NextBtn;
    private readonly VZLightningTouch? _touch = parts.Touch;
    private readonly Template<TContent> _template = parts.Content;
    private readonly Node _contentRoot = parts.ContentRoot;
    private readonly TIndicator? _indicator = parts.Indicator;
    private readonly List<TContent> _contents = [];

    /// <summary>Builds the views. The model is loaded once, so this runs once.</summary>
    public void Show()
    {
        foreach (var data in _prop.Contents)
        {
            var content = CreateContent(data);
            // SetIndex sends events for five slots only, so with more entries some views get none.
            // Parking them all in the outer slot first gives those a defined place.
            content.Slide(WaitingSlot, WaitingSlot, isForce: true);
            _contents.Add(content);
        }

        // Dots count Datas, not Contents: two items fill five views but get two dots.
        _indicator?.Init(_prop.Datas.Count);
        // Bind's subscription delivered the index before the dots existed, and an unchanged index
        // is not sent again, so it is applied here.
        _indicator?.ChangeCell(_prop.DataIndex.CurrentValue);
        _prop.SetIndex(_prop.Index.CurrentValue, isForce: true);
        _prop.StartAutoSlide();
        _prevBtn?.SetActive(_prop.CanSlide);
        _nextBtn?.SetActive(_prop.CanSlide);
    }

    /// <summary>
    /// Stepping from entry 0 to 1 of five moves view 1 from slot 1 to 0 and view 0 from slot 0 to
    /// -1.
    /// </summary>
    public void SlideContent(SlideEvent ev) => _contents[ev.Index].Slide(ev.From, ev.To, ev.IsForce);

    /// <summary>Whether everything is at rest. Until then the player's steps are dropped.</summary>
    public bool CanSlide() => !_contents.Exists(content => content.IsPlaying);

    protected override void Bind()
    {
        _prop.OnLoad.Subscribe(_ => Show()).AddTo(this);
        _prop.OnSlide.Subscribe(SlideContent).AddTo(this);
        if (_indicator is not null)
            _prop.DataIndex.Subscribe(_indicator.ChangeCell).AddTo(this);
    }

    protected override void SetEvent()
    {
        _touch?.EnableDrag();
        StepOn(_touch?.OnDrag.Where(way => way == VZLightningTouch.Direction.Right), _prop.GoPrev);
        StepOn(_touch?.OnDrag.Where(way => way == VZLightningTouch.Direction.Left), _prop.GoNext);
        StepOn(_prevBtn?.OnClick, _prop.GoPrev);
        StepOn(_nextBtn?.OnClick, _prop.GoNext);
    }

    protected virtual TContent CreateContent(TData data)
    {
        var content = _template.Create(_contentRoot);
        content.SetData(data, () => _prop.FireSelectEvent(data));
        return content;
    }

    /// <summary>
    /// The gate covers buttons and drags; the model's timer calls GoNext directly and does not pass
    /// through here.
    /// </summary>
    private void StepOn<T>(Observable<T>? input, Action step) =>
        input?.Where(_ => CanSlide()).Subscribe(_ => step()).AddTo(this);
}
