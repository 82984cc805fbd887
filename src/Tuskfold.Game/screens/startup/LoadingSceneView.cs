namespace Tuskfold.Loading;

/// <summary>The loading screen's blinking text and version.</summary>
public sealed class LoadingSceneView(Label _loadingText, Label _appVerText) : View
{
    private const float FadeSeconds = 0.5f;

    public void Init(string appVersion)
    {
        Tweens.Value(-1, 1, 2 * FadeSeconds, phase => _loadingText.Alpha = Math.Abs(phase))
            .Eased(Ease.Linear).Looped().LinkedTo(this);
        _appVerText.Text = appVersion;
    }
}
