/*
 * Keeps the selected tab in a model and moves a strip of pages to match it. ChangeContent on the
 * model checks the locks and publishes the change; the view listens to the index, shifts the strip
 * and finishes in Jump, which also decides the pages' opacity. IsTweenPlaying is written by the
 * view and read by the footer's input block, so both sides share the moment when paging ends.
 */
using Tuskfold.Common;

namespace Tuskfold.Home;

/// <summary>Which tab is shown, and which may be.</summary>
public sealed class PanelContainerModel : Model
{
    /// <summary>
    /// The position here is the page's index on the strip: Upgrade 0, Home 1, Boost 2, Shop 3.
    /// Reordering it means reordering the pages in HomeScene.
    /// </summary>
    private static readonly ContentType[] Keys =
        [ContentType.Upgrade, ContentType.Home, ContentType.Boost, ContentType.Shop];

    /// <summary>
    /// Parallel to Keys. It starts all false, so a tab is open until SetUnlock closes it.
    /// </summary>
    private readonly bool[] _isLocked = new bool[Keys.Length];
    private readonly ReactiveProperty<ContentType> _current = new(), _prev = new();
    private readonly ReactiveProperty<int> _index = new();
    private readonly ReactiveProperty<bool> _canChange = new(true), _isTweenPlaying = new();

    public ReadOnlyReactiveProperty<ContentType> CurrentContentType => _current;
    public ReadOnlyReactiveProperty<ContentType> PrevContentType => _prev;
    public ReadOnlyReactiveProperty<int> CurrentContentIndex => _index;
    public ReadOnlyReactiveProperty<bool> CanChangeContent => _canChange;
    public ReadOnlyReactiveProperty<bool> IsTweenPlaying => _isTweenPlaying;
    public int ContentCount => Keys.Length;

    /// <summary>Tells of the old tab, then the new one, then its page. A locked tab is refused.</summary>
    public void ChangeContent(ContentType type)
    {
        var index = Array.IndexOf(Keys, type);
        if (!_canChange.Value || _isLocked[index])
            return;
        // Observers run during these assignments, so the order is a contract: the old tab can exit
        // before the new one enters, and the page moves last.
        _prev.Value = _current.Value;
        _current.Value = type;
        _index.Value = index;
    }

    public void SetUnlock(ContentType type, bool isUnlock)
    {
        // Types without a page, for which IndexOf gives -1, are ignored.
        if (Array.IndexOf(Keys, type) is >= 0 and var index)
            _isLocked[index] = !isUnlock;
    }

    public void SetTweenPlaying(bool isPlaying) => _isTweenPlaying.Value = isPlaying;

    public void SetCanChangeContent(bool canChange) => _canChange.Value = canChange;
}

/// <summary>The tabs' pages, side by side on a strip that moves to bring one into view.</summary>
public sealed class PanelContainerVM(Node _root) : VM<PanelContainerModel>
{
    /// <summary>
    /// At zero the strip does not visibly slide, but the change still passes through the tween and
    /// its completion.
    /// </summary>
    private const float PagingSeconds = 0;

    private float _panelWidth = Screen.ReferenceSize.X;
    private Tween? _tween;

    /// <param name="pages">In the tabs' order, each as large as the screen.</param>
    public static PanelContainerVM Build(params ReadOnlySpan<Node> pages) =>
        Ui.Group("Pages").Fill().Also(new Clip())
            .With(Ui.Group("Strip").Fill().With(pages).Ref(out var strip))
            .Add(new PanelContainerVM(strip));

    public override void Init(PanelContainerModel prop)
    {
        // Before base.Init, so that the strip's first placement uses the real width.
        Measure();
        base.Init(prop);
    }

    protected override void Bind()
    {
        Jump();
        // Skip drops the value delivered on subscribing, which Jump has just handled. An index
        // that arrives during a tween starts no second one; Jump picks it up at the end.
        _prop.CurrentContentIndex.Skip(1).Where(_ => !_prop.IsTweenPlaying.CurrentValue)
            .Subscribe(ChangeContent).AddTo(this);
        // A new width invalidates both the pages' places and the strip's offset, so both are
        // redone, without a slide.
        Screen.OnResize.Subscribe(_ =>
        {
            Measure();
            Jump();
        }).AddTo(this);
    }

    private void Measure()
    {
        _panelWidth = _root.Width;
        foreach (var (index, page) in _root.Children.Index())
            page.At(index * _panelWidth, 0);
    }

    /// <summary>
    /// The target page gets its opacity when the tween completes and calls Jump.
    /// </summary>
    private void ChangeContent(int index)
    {
        _tween?.Kill();
        _prop.SetTweenPlaying(true);
        _tween = _root.TweenOffset(new(-index * _panelWidth, 0), PagingSeconds).Eased(Ease.OutCubic).OnComplete(Jump);
    }

    /// <summary>
    /// Reads the index anew and so lands on the latest tab. At a width of 100, index 2 puts the
    /// strip at -200, and the page standing at 200 comes to 0.
    /// </summary>
    private void Jump()
    {
        _tween?.Kill();
        var current = _prop.CurrentContentIndex.CurrentValue;
        _root.At(-current * _panelWidth, 0);

        // The pages out of view keep running, but cost nothing to draw.
        foreach (var (index, page) in _root.Children.Index())
            page.Opacity = index == current ? 1 : 0;
        _prop.SetTweenPlaying(false);
    }
}
