/*
 * Fades the loading text out and back, half a second each way, and writes the version when Init is
 * called.
 */
namespace Tuskfold.Loading;

/// <summary>The loading screen's blinking text and version.</summary>
public sealed class LoadingSceneView(Label _loadingText, Label _appVerText) : View
{
    private const float FadeSeconds = 0.5f;

    public void Init(string appVersion)
    {
        _loadingText.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear).Yoyo();
        _appVerText.Text = appVersion;
    }
}
