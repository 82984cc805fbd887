namespace Tuskfold.Home;

/// <summary>A sub-tab's button, larger and brighter while it is the selected one.</summary>
public sealed class SubTab(Button button) : Component
{
    public Button Button => button;

    public static SubTab Build(string title, string icon) =>
        Ui.Button(title, Tone.Plain, 296, 88,
                Ui.Icon(icon, 54).At(Anchor.Left, 28), Ui.Outlined(title, 32).Fill(84, 0, 24, 0))
            .Ref(out var button)
            .Add(new SubTab(button));

    public void SetSelected(bool isSelected) =>
        button.Scaled(isSelected ? 1 : 0.9f).SetTone(isSelected ? Tone.Ours : Tone.Plain);
}
