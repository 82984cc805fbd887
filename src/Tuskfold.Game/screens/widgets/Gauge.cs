/*
 * Holds a count with its maximum and draws it as a bar with text. UpdateValue stores the new
 * numbers and then calls the one registered callback, which GaugeVM.Bind sets to UpdateView. The
 * view must therefore be bound before an update, or that update is stored without being drawn
 * until UpdateView is called.
 */
namespace Tuskfold.Common;

/// <summary>A count out of a maximum.</summary>
public sealed class GaugeModel(int maxValue, int currentValue) : Model
{
    private Action? _onUpdateValue;

    /// <summary>There is no further step to fill.</summary>
    public bool IsMax { get; private set; }

    public int MaxValue { get; private set; } = maxValue;

    public int CurrentValue { get; private set; } = currentValue;

    public void UpdateValue(int maxValue, int value, bool isMax)
    {
        (MaxValue, CurrentValue, IsMax) = (maxValue, value, isMax);
        _onUpdateValue?.Invoke();
    }

    /// <summary>
    /// Assigns rather than adds: a second registration replaces the first, so one model drives one
    /// view at a time.
    /// </summary>
    public void RegisterUpdateValue(Action onUpdate) => _onUpdateValue = onUpdate;

    /// <summary>
    /// 5 of 5 is full and 3 of 5 is not, unless IsMax is set. A maximum of 0 or a negative count is
    /// never full.
    /// </summary>
    public bool IsFull() => CurrentValue >= 0 && MaxValue != 0 && (IsMax || CurrentValue >= MaxValue);
}

/// <summary>A bar with its count, which changes colour when full. Nothing is drawn before an update.</summary>
public sealed class GaugeVM(
    Graphic _gaugeImage, Label _valueText, Node _fullGaugeEffectRoot, Color _normalGaugeColor, Color _fullGaugeColor)
    : VM<GaugeModel>
{
    public static GaugeVM Build(float width, float height) =>
        Ui.Gauge(Tone.Ours.Face, out var bar, margin: 4).Sized(width, height)
            .With(
                Ui.Group("Full").Fill().Inactive().Ref(out var full).With(
                    Ui.Icon("Arrow", height * 1.3f).Rotated(90).Around(Anchor.Left, height * 0.3f, 3).Pulsing()),
                Ui.Outlined("", Math.Max(MathF.Round(height * 0.62f), 18)).Fill().Ref(out var text))
            .Add(new GaugeVM(bar, text, full, Tone.Ours.Face, Tone.Buy.Face));

    public void UpdateView()
    {
        _valueText.Text = _prop.IsMax ? "MAX" : $"{_prop.CurrentValue}/{_prop.MaxValue}";
        // The cast keeps the fraction: 3 of 5 gives 0.6, where whole numbers would give 0. A
        // maximum of 0 is handled apart, since 0 divided by 0 would not be a number.
        var share = _prop.MaxValue == 0 ? 0 : (float)_prop.CurrentValue / _prop.MaxValue;
        _gaugeImage.FillAmount = _prop.IsMax ? 1 : share;
        _gaugeImage.Color = _prop.IsFull() ? _fullGaugeColor : _normalGaugeColor;
        _fullGaugeEffectRoot.IsActive = _prop.IsFull();
    }

    protected override void Bind() => _prop.RegisterUpdateValue(UpdateView);
}
