namespace Shared.UI;

/// <summary>An animated window that is destroyed when it closes. Its node comes from <see cref="Ui.Popup"/>.</summary>
public class BasePopup(Button? closeBtn = null) : Component
{
    public const string SHOW_ANIM_NAME = "Show";
    public const string HIDE_ANIM_NAME = "Hide";

    protected readonly Button? _closeBtn = closeBtn;

    private readonly Subject<Unit> _onClose = new(), _onShow = new(), _onHide = new();
    private Animator _anim = null!;

    /// <summary>The show or the hide animation is running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The close button was clicked.</summary>
    public Observable<Unit> OnClose => _onClose;

    /// <summary>The show animation has finished.</summary>
    public Observable<Unit> OnShow => _onShow;

    /// <summary>The popup was destroyed.</summary>
    public Observable<Unit> OnHide => _onHide;

    /// <summary>It has begun to close, for good.</summary>
    protected bool IsHiding { get; private set; }

    public virtual void Init()
    {
        Bind();
        SetEvent();
    }

    public virtual void Show()
    {
        IsPlaying = true;
        AnimatorExt.Play(_anim, SHOW_ANIM_NAME, () =>
        {
            if (IsHiding)
                return;
            IsPlaying = false;
            _onShow.OnNext(Unit.Default);
        });
    }

    public virtual void Hide()
    {
        if (IsHiding)
            return;
        IsPlaying = IsHiding = true;
        AnimatorExt.Play(_anim, HIDE_ANIM_NAME, () =>
        {
            IsPlaying = false;
            Node.Destroy();
        });
    }

    public Task WaitUntilHide()
    {
        var hidden = new TaskCompletionSource();
        Node.OnDestroyed(hidden.SetResult);
        return hidden.Task;
    }

    protected virtual void Bind() { }

    protected virtual void SetEvent() =>
        _closeBtn?.OnClick.Where(_ => !IsPlaying).Subscribe(_ =>
        {
            _onClose.OnNext(Unit.Default);
            Hide();
        }).AddTo(this);

    protected override void HandleCreated() => _anim = Node.Get<Animator>()!;

    protected override void HandleDestroyed() => _onHide.OnNext(Unit.Default);
}
