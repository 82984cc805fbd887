/*
 * Provides the backdrops that dialogs borrow and give back. The controller rents a panel from the
 * pool, which starts its fade-in, and then sets its place and tap action for the dialog at hand.
 * Returning a panel starts the fade-out, so it can be rented again before that ends; Show and Hide
 * therefore each kill the opposite animation first.
 */
namespace Shared.UI;

/// <summary>The dimmed screen under a dialog, which hands its taps to that dialog.</summary>
public sealed class DialogBlackPanel(Button button, Graphic image) : Component
{
    private const float _fadeTime = 0.15f;
    private const float _maxAlpha = 0.9f;

    private readonly TaskSequence _showAnimation = new();
    private readonly TaskSequence _hideAnimation = new();

    public static DialogBlackPanel Build() =>
        Ui.Box(Theme.Dim).Named("Backdrop").Fill().Ref(out var image)
            .Add(new Button()).Ref(out var button)
            .Add(new DialogBlackPanel(button, image));

    /// <summary>
    /// Runs once per panel, when the pool creates it, because the two sequences are reused for
    /// every later fade.
    /// </summary>
    public void Initialize()
    {
        _showAnimation.AddTask(ShowAnimation);
        _showAnimation.SetLink(this);
        _hideAnimation.AddTask(HideAnimation);
        _hideAnimation.SetLink(this);
    }

    public void Setup(int siblingIndex, Action onClickBlackPanelButton)
    {
        button.OnClickButton(onClickBlackPanelButton);
        Node.SiblingIndex = siblingIndex;
    }

    public void Show()
    {
        // A fade-out left running would go on to deactivate a panel that is in use again.
        _hideAnimation.Kill();
        _showAnimation.Play();
    }

    public void Hide()
    {
        _showAnimation.Kill();
        _hideAnimation.Play();
    }

    private Task ShowAnimation(CancellationToken token)
    {
        Node.IsActive = true;
        return Fade(0, _maxAlpha, token);
    }

    private async Task HideAnimation(CancellationToken token)
    {
        await Fade(_maxAlpha, 0, token);
        // If the token is cancelled during the fade, this throws before the panel is switched off.
        token.ThrowIfCancellationRequested();
        Node.IsActive = false;
    }

    private Task Fade(float from, float to, CancellationToken token)
    {
        // Each fade starts from its fixed alpha, so a panel rented again halfway through fading
        // out restarts at 0.
        image.SetAlpha(from);
        return image.TweenAlpha(to, _fadeTime).InRealTime().PlayAsync(token);
    }
}

/// <summary>Keeps idle backdrops. One counts as idle from the moment it starts to fade.</summary>
public sealed class DialogBlackPanelPool(Template<DialogBlackPanel> prefab, Node parent) : Pool<DialogBlackPanel>
{
    protected override DialogBlackPanel CreateInstance()
    {
        var panel = prefab.Create(parent);
        panel.Initialize();
        return panel;
    }

    protected override void OnBeforeRent(DialogBlackPanel panel) => panel.Show();

    protected override void OnBeforeReturn(DialogBlackPanel panel) => panel.Hide();
}

/// <summary>Lends backdrops to all the dialogs of a scene.</summary>
public sealed class DialogBlackPanelPoolController(Template<DialogBlackPanel> prefab, Node parent)
{
    private readonly DialogBlackPanelPool _pool = new DialogBlackPanelPool(prefab, parent).AddTo(parent);

    public DialogBlackPanel Rent(Action onClickBlackPanel, int siblingIndex)
    {
        var panel = _pool.Rent();
        // Place and action belong to one loan, so they are set at each rent.
        panel.Setup(siblingIndex, onClickBlackPanel);
        return panel;
    }

    public void Return(DialogBlackPanel blackPanelButton) => _pool.Return(blackPanelButton);
}
