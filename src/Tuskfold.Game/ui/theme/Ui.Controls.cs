using Tuskfold.Common;

namespace Shared.UI;

// Every button made here clicks, through the BaseButton on its node.
public static partial class Ui
{
    /// <summary>A button whose face, with its content, sinks onto a lip when pressed. It is grey when off.</summary>
    public static Button Button(string name, Tone tone, float width, float height, params ReadOnlySpan<Node> content)
    {
        var radius = Math.Min(Math.Min(width, height) * 0.27f, 32);
        var lipHeight = Math.Clamp(MathF.Round(height / 8), 6, 15);
        return Clickable(name).Sized(width, height).With(
                Box(tone.Lip, radius, Theme.Line).Fill(0, lipHeight, 0, 0).Ref(out var lip),
                Box(tone.Face, radius, Theme.Line).Named("Face").Fill(0, 0, 0, lipHeight).Ref(out var face).With(
                    Box(Color.White.WithAlpha(0.55f), 4).At(Anchor.TopLeft, radius * 0.8f, -Theme.Line - height / 22)
                        .Sized(Math.Min(width * 0.2f, 76), Math.Clamp(height / 16, 4, 8)),
                    Group("Content").Fill().With(content).Ref(out var riding)))
            .Also(new ButtonLook(face, lip, riding, lipHeight) { Tone = tone });
    }

    /// <summary>A button named by its text.</summary>
    public static Button TextButton(string text, Tone tone, float width, float height, out Label label)
    {
        label = Outlined(text, Math.Min(MathF.Round(height * 0.42f), 56)).Fill(16, 4, 16, 4);
        return Button(text, tone, width, height, label);
    }

    /// <inheritdoc cref="TextButton(string, Tone, float, float, out Label)"/>
    public static Button TextButton(string text, Tone tone, float width = 260, float height = 88) =>
        TextButton(text, tone, width, height, out _);

    public static Button IconButton(string name, string icon, Tone tone, float size = 76) =>
        Button(name, tone, size, size + 4, Icon(icon, size * 0.6f));

    /// <summary>A button that steps back or on through pages or numbers.</summary>
    public static Button ArrowButton(string name, Tone tone, bool pointsLeft, Vector2 size, float arrowSize) =>
        Button(name, tone, size.X, size.Y, Icon("Arrow", arrowSize).Scaled(pointsLeft ? -1 : 1, 1));

    /// <summary>A scene's own button, in the corner that the header leaves free under the gems.</summary>
    public static Button CornerButton(string name, string icon) =>
        IconButton(name, icon, Tone.Paper, 74).At(Anchor.TopRight, -20, -96);

    /// <summary>The red cross on a window's top right corner.</summary>
    public static Button CloseButton() =>
        IconButton("Close", "Close", Tone.Theirs, 66).Around(Anchor.TopRight, -22, -16);

    /// <summary>A button that is only its content, which shrinks a little when pressed.</summary>
    public static Button FlatButton(string name, params ReadOnlySpan<Node> content)
    {
        var button = Clickable(name).With(Group("Content").Fill().With(content).Ref(out var riding));
        button.OnStateChange.Subscribe(state => riding.Scaled(state.IsPressed ? 0.94f : 1));
        return button;
    }

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch(string name)
    {
        var toggle = Group(name).Sized(116, 60).Add(new Toggle()).Also(Clicks()).With(
            Box(default, 30, Theme.Line).Fill().Ref(out var track),
            Box(Theme.Paper, 23, 4).Sized(46).Ref(out var knob));
        toggle.IsOn.Subscribe(isOn =>
        {
            track.Color = (isOn ? Tone.Buy : Tone.Off).Face;
            knob.At(isOn ? 27 : -27, 0);
        });
        return toggle;
    }

    /// <summary>A field for one line of typed text.</summary>
    public static TextInput Field(string name, float width, float height = 60) =>
        Box(Color.White, 14, 4).Named(name).Sized(width, height)
            .With(Text("").Aligned(Anchor.Left).Fill(14, 4, 14, 4).Ref(out var label))
            .Add(new TextInput(label));

    /// <summary>Recolours a button made by <see cref="Button"/>.</summary>
    public static void SetTone(this Button button, Tone tone) => button.Node.Get<ButtonLook>()!.Tone = tone;

    /// <summary>The kit's button on a themed button's node.</summary>
    public static BaseButton AsKitButton(this Button button) => button.Node.Get<BaseButton>()!;

    /// <summary>A popup's root: the dimmed screen and a window, with the animator states "Show" and "Hide".</summary>
    public static Node Popup(string name, Node window)
    {
        var root = Group(name).Fill().With(Cover(Theme.Dim), window);
        root.Opacity = 0;
        return root.Also(new Animator { IsRealTime = true }
            .State(BasePopup.SHOW_ANIM_NAME, 0.25f, t => Pose(Ease.OutCubic.At(t), Ease.OutBack.At(t)))
            .State(BasePopup.HIDE_ANIM_NAME, 0.15f, t => Pose(1 - t, 1 - Ease.InQuad.At(t))));

        void Pose(float opacity, float growth)
        {
            root.Opacity = opacity;
            window.Scaled(float.Lerp(0.7f, 1, growth));
        }
    }

    private static Button Clickable(string name) => Group(name).Add(new Button()).Also(Clicks());

    private static BaseButton Clicks() => new() { SEName = SoundPath.SE_BUTTON };
}
