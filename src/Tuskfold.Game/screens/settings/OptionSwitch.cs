/// <summary>An option's button: a black sign on green while it is on, a grey one on cream while it is off.</summary>
public sealed class OptionSwitch(Button button, Image sign, Label label, string title) : Component
{
    private static readonly Color _grayColor = Tone.Off.Face;

    public Button Button => button;

    /// <param name="title">Also names the sign's picture.</param>
    public static OptionSwitch Build(string title) =>
        Ui.Button(title, Tone.Buy, 220, 196,
                Ui.Icon(title + "Sign", 96).At(0, 22).Ref(out var sign),
                Ui.Outlined("", 26).Across(Anchor.Bottom, 40, 14, 12).Ref(out var label))
            .Ref(out var button)
            .Add(new OptionSwitch(button, sign, label, title));

    public void Show(bool isOn)
    {
        button.SetTone(isOn ? Tone.Buy : Tone.Paper);
        sign.Color = isOn ? Color.Black : _grayColor;
        label.Text = $"{title} {(isOn ? "on" : "off")}";
    }
}
