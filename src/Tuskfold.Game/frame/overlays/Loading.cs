/*
 * Shows and hides a spinner by switching one initially inactive cover node on and off. Calls are
 * not counted: after two calls of Show, a single Hide removes it.
 */
namespace Shared.UI;

/// <summary>The busy indicator. It takes all input while it shows.</summary>
public sealed class Loading(Node _loading) : Component
{
    public bool IsShow => _loading.IsActive;

    public static Loading Build() =>
        Ui.Canvas("Busy", CanvasOrder.Busy)
            .With(Ui.Cover(Theme.Dim.WithAlpha(0.45f)).Inactive().Ref(out var indicator).With(
                Ui.Box(Theme.Well, 36, Theme.Line).Sized(160).With(Ui.Icon("Spinner", 96).Spinning(0.9f))))
            .Add(new Loading(indicator));

    public void Show() => _loading.IsActive = true;

    public void Hide() => _loading.IsActive = false;
}
