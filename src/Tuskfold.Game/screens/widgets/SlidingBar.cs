namespace Shared.UI;

/// <summary>Slides a bar in from an edge of the screen and out again. Its owner is inactive while it is out.</summary>
/// <param name="_hidePos">The bar's offset when it is out; when it is in, it has none.</param>
public sealed class SlidingBar(Node bar, Vector2 _hidePos)
{
    private const float Seconds = 0.3f;

    private Tween? _tween;

    /// <param name="onComplete">Runs at the end of the slide; not at all without one.</param>
    public void SetVisible(Node owner, bool isVisible, bool isTween, Action? onComplete = null)
    {
        var target = isVisible ? Vector2.Zero : _hidePos;
        _tween?.Kill();
        if (!isTween)
        {
            (bar.Offset, owner.IsActive) = (target, isVisible);
            return;
        }

        owner.IsActive |= isVisible;
        _tween = bar.TweenOffset(target, Seconds).Eased(Ease.OutCubic).OnComplete(() =>
        {
            owner.IsActive = isVisible;
            onComplete?.Invoke();
        });
    }
}
