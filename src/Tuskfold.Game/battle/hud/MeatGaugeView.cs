/*
 * Shows whole pieces as a number and the progress towards the next as a bar, each set by its own
 * call.
 */
namespace Tuskfold.InGame;

/// <summary>The meat in store, over a bar that fills towards the next piece.</summary>
public sealed class MeatGaugeView(Graphic _fillImage, Label _meatCountText, Node icon) : Component
{
    /// <summary>
    /// Made at the first count and then restarted, so quick changes begin the bounce again from 1.2
    /// instead of piling up tweens.
    /// </summary>
    private Tween? _bounce;

    public static MeatGaugeView Build() =>
        Ui.Gauge(Theme.Meat, out var bar).Named("MeatGauge").Sized(310, 46)
            .With(
                Ui.Icon("Meat", 80).Around(Anchor.Left, -4).Ref(out var icon),
                Ui.Outlined("0", 32).Named("MeatCount").Ref(out var count))
            .Add(new MeatGaugeView(bar, count, icon));

    public void UpdateMeatCount(int count)
    {
        _meatCountText.Text = count.ToString();
        (_bounce ??= icon.TweenScale(1, 0.25f).From(1.2f)).Restart();
    }

    public void UpdateMeatGauge(float fill) => _fillImage.FillAmount = fill;
}
