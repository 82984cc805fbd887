/*
 * Lets the player step a whole number up and down within bounds. A click adds or subtracts Step
 * and hands the result to the model's SetValue, which clamps it; the reactive Value then drives
 * the label, and OnUpdateView passes the number on. Setup has to run first, since until then the
 * bounds and the step are 0.
 */
namespace Tuskfold.Common;

/// <summary>A whole number kept between two bounds.</summary>
public sealed class SpinBoxModel(Func<int, string>? fieldValue = null) : Model
{
    private readonly ReactiveProperty<int> _value = new();

    public Func<int, string> FieldValue { get; } = fieldValue ?? (value => $"{value}");

    public int MinValue { get; private set; }

    public int MaxValue { get; private set; }

    public int Step { get; private set; }

    public ReadOnlyReactiveProperty<int> Value => _value;

    public void Setup(int value, int minValue, int maxValue, int step)
    {
        (MinValue, MaxValue, Step) = (minValue, maxValue, step);
        // Clamps against the bounds, so those have to be in place first.
        SetValue(value);
    }

    /// <summary>
    /// With bounds 1 to 10 and a step of 4, increasing from 9 asks for 13 and gives 10; decreasing
    /// then gives 6. At a bound the value stays equal, so subscribers hear nothing.
    /// </summary>
    public void SetValue(int value) => _value.Value = value < MinValue ? MinValue : Math.Min(value, MaxValue);
}

/// <summary>A value between two step buttons.</summary>
public sealed class SpinBoxVM(Label _valueText, Button _increaseButton, Button _decreaseButton) : VM<SpinBoxModel>
{
    private readonly Subject<int> _onUpdateView = new();

    /// <summary>Each value, once it is shown.</summary>
    public Observable<int> OnUpdateView => _onUpdateView;

    public static SpinBoxVM Build(float width) =>
        Ui.Group("SpinBox").Sized(width, 72)
            .With(
                Ui.Well().Fill(40, 8, 40, 8).With(Ui.Text("", 30, Color.White).Fill(36, 0, 36, 0).Ref(out var text)),
                Ui.ArrowButton("Decrease", Tone.Ours, pointsLeft: true, new(72, 72), arrowSize: 42)
                    .At(Anchor.Left).Ref(out var less),
                Ui.ArrowButton("Increase", Tone.Ours, pointsLeft: false, new(72, 72), arrowSize: 42)
                    .At(Anchor.Right).Ref(out var more))
            .Add(new SpinBoxVM(text, more, less));

    protected override void Bind() => _prop.Value.Subscribe(OnValueChanged).AddTo(this);

    protected override void SetEvent()
    {
        _increaseButton.OnClick.Subscribe(_ => _prop.SetValue(_prop.Value.CurrentValue + _prop.Step)).AddTo(this);
        _decreaseButton.OnClick.Subscribe(_ => _prop.SetValue(_prop.Value.CurrentValue - _prop.Step)).AddTo(this);
    }

    private void OnValueChanged(int value)
    {
        _valueText.Text = _prop.FieldValue(value);
        _onUpdateView.OnNext(value);
    }
}
