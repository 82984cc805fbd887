namespace Shared.UI;

/// <summary>A pooled dialog, opened with a <typeparamref name="T"/>. It takes no input while it animates.</summary>
public abstract class BaseDialog<T> : Component
{
    private const float AnimationSeconds = 0.2f;

    private DialogBlackPanel? _blackPanel;
    private Action? _onEntry;
    private CancellationTokenSource? _token;
    private bool _isOpen;

    /// <summary>The place among the layer's children that it took when it was last opened.</summary>
    public int SortedOrder { get; private set; }

    public bool IsAnimationPlaying
    {
        get;
        private set
        {
            field = value;
            Node.TakesInput = !value;
        }
    }

    /// <summary>What the animations scale.</summary>
    public Node Transform => Node;

    /// <summary>Whether it gets a backdrop. The answer must not change while it is open.</summary>
    protected abstract bool IsShowBlackPanelOnStart { get; }

    public void Initialize()
    {
        Transform.Scaled(0);
        IsAnimationPlaying = false;
        OnInitialize();
    }

    /// <summary>Opens it above <paramref name="sortedOrder"/>, and answers the place that it took.</summary>
    public int OnDialogEnter(int sortedOrder, T data)
    {
        (SortedOrder, _isOpen) = (sortedOrder, true);
        if (IsShowBlackPanelOnStart)
            _blackPanel = DialogManager.I.RentBlackPanel(OnClickBlackPanelButton, ++SortedOrder);
        Node.SiblingIndex = ++SortedOrder;
        _onEntry = () => OnEnter(data);
        _onEntry();
        PlayShowAnimation(RenewToken()).Forget();
        return SortedOrder;
    }

    public void OnDialogExit()
    {
        _isOpen = false;
        if (IsShowBlackPanelOnStart)
            DialogManager.I.ReturnBlackPanel(_blackPanel!);
        OnExit();
        PlayHideAnimation(RenewToken()).Forget();
    }

    public void Discard()
    {
        OnDiscard();
        _token?.Cancel();
    }

    /// <summary>Gives it back to its pool. Ignored while it animates, and once it is closed.</summary>
    public void Close()
    {
        if (_isOpen && !IsAnimationPlaying)
            DialogManager.I.ReturnDialog(this);
    }

    /// <summary>Enters it again with the same data, where it stands.</summary>
    public void Refresh()
    {
        OnExit();
        _onEntry?.Invoke();
    }

    public void Show() => Node.IsActive = true;

    public void Hide() => Node.IsActive = false;

    /// <summary>Once, when the pool has made it.</summary>
    protected abstract void OnInitialize();

    /// <summary>At every opening, before an idle dialog becomes active, and at every refresh.</summary>
    protected abstract void OnEnter(T data);

    protected abstract void OnExit();

    protected abstract void OnDiscard();

    protected virtual Task ShowAnimation(CancellationToken token) => ScaleAsync(0, 1, Ease.OutBack, token);

    protected virtual Task HideAnimation(CancellationToken token) => ScaleAsync(1, 0, Ease.InBack, token);

    protected virtual void OnClickBlackPanelButton() => Close();

    protected virtual void OnFinishedEnterAnimation() { }

    protected virtual void OnFinishedExitAnimation() { }

    private Task ScaleAsync(float from, float to, Ease ease, CancellationToken token) =>
        Transform.Scaled(from).TweenScale(to, AnimationSeconds).Eased(ease).InRealTime().PlayAsync(token);

    private CancellationToken RenewToken()
    {
        _token?.Cancel();
        return (_token = new()).Token;
    }

    private async Task PlayShowAnimation(CancellationToken token)
    {
        IsAnimationPlaying = true;
        Show();
        await ShowAnimation(token);
        token.ThrowIfCancellationRequested();
        IsAnimationPlaying = false;
        if (this.Exists())
            OnFinishedEnterAnimation();
    }

    private async Task PlayHideAnimation(CancellationToken token)
    {
        IsAnimationPlaying = true;
        await HideAnimation(token);
        token.ThrowIfCancellationRequested();
        IsAnimationPlaying = false;
        if (!this.Exists())
            return;
        Hide();
        OnFinishedExitAnimation();
    }
}
