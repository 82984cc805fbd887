/*
 * Fades a full-screen cover and its emblem in and out. Show and Hide both end in Fade, which
 * replaces the tween in _tween and starts from whatever alpha the last one reached, so a reversal
 * does not jump. Forced calls go through ForceTween and finish at once.
 */
namespace Shared.UI;

/// <summary>The curtain over a scene change. It takes all input while it shows.</summary>
public sealed class Interlude(Graphic _img, Node emblem) : Component
{
    public const float FADE_TIME = 0.6f;

    private Tween? _tween;

    public bool IsPlaying => _tween is { IsPlaying: true };

    public static Interlude Build() =>
        Ui.Canvas("Interlude", CanvasOrder.Curtain)
            .With(Ui.Cover(Theme.Well.WithAlpha(0)).Named("Curtain").Inactive().Ref(out var curtain).With(
                Ui.Picture("Sprites/Brand/Logo").Sized(380, 224).Ref(out var emblem)))
            .Add(new Interlude(curtain, emblem));

    /// <summary>Unless forced, it does nothing while a fade runs. One cut short ends without its action.</summary>
    public Task Show(bool force = false, Action? onComplete = null) =>
        !force && IsPlaying ? Task.CompletedTask : Fade(isShow: true, force, onComplete);

    public Task Hide(bool force = false, Action? onComplete = null) => Fade(isShow: false, force, onComplete);

    public void ForceTween(bool isShow)
    {
        // A tween left running would overwrite the alpha set below.
        _tween?.Kill();
        _tween = null;
        SetAlpha(isShow ? 1 : 0);
        _img.SetActive(isShow);
    }

    public void SetColor(Color color) => _img.Color = color;

    private async Task Fade(bool isShow, bool force, Action? onComplete)
    {
        if (force)
        {
            ForceTween(isShow);
            onComplete?.Invoke();
            return;
        }

        _tween?.Kill();
        // Brings the emblem into line with the cover's present alpha, which Build or SetColor may
        // have set without it.
        SetAlpha(_img.Alpha);
        // Showing needs the node active from the start; hiding leaves it active until the tween
        // completes.
        _img.Node.IsActive |= isShow;
        var fade = _tween = Tweens.Value(_img.Alpha, isShow ? 1 : 0, FADE_TIME, SetAlpha)
            .InRealTime()
            .LinkedTo(_img)
            .OnComplete(() => _img.SetActive(isShow));
        // Waits on its own tween, since a later call may already have replaced _tween.
        await Wait.Until(() => !fade.IsPlaying, Lifetime);
        if (fade.IsComplete)
            onComplete?.Invoke();
    }

    /// <summary>
    /// Squaring makes the emblem lag behind the cover: at alpha 0.5 its opacity is 0.25, yet both
    /// meet at 0 and 1.
    /// </summary>
    private void SetAlpha(float alpha) => (_img.Alpha, emblem.Opacity) = (alpha, alpha * alpha);
}
