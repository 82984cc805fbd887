namespace Shared.UI;

/// <summary>The themed parts that every screen is built from: surfaces, texts, pictures and layouts.</summary>
public static partial class Ui
{
    public static Node Group(string name) => new(name);

    /// <summary>A layer of the interface, as large as the screen.</summary>
    public static Node Canvas(string name, CanvasOrder order) => Group(name).Fill().Also(new Canvas((int)order));

    public static Box Box(Color color, float radius = 0, float outline = 0) =>
        Group("Box").Add(new Box { Color = color, Radius = radius, Outline = outline, OutlineColor = Theme.Ink });

    /// <summary>A cream panel with an ink line.</summary>
    public static Box Paper(float radius = 26) => Box(Theme.Paper, radius, Theme.Line);

    /// <summary>A dark hollow: by default a pill, as behind a number.</summary>
    public static Box Well(float radius = 999) => Box(Theme.Well, radius);

    /// <summary>Covers its parent, and takes the pointer from everything behind.</summary>
    public static Box Cover(Color color) => Box(color).Named("Cover").Fill().Also(new InputBlocker());

    /// <summary>A raised plate for a heading. The box that is returned is its lip.</summary>
    public static Box Plate(Tone tone, Label heading, out Box face) =>
        Box(tone.Lip, 26, Theme.Line)
            .With(Box(tone.Face, 21).Fill(Theme.Line, Theme.Line, Theme.Line, 14).With(heading).Ref(out face));

    /// <summary>A paper window with its title astride the top edge. Content starts 60 below that edge.</summary>
    public static Box Window(string title, float width, float height, out Label heading, Tone? tone = null) =>
        Paper(32).Named("Window").Sized(width, height).Also(new InputBlocker()).With(
            Plate(tone ?? Tone.Ours, Outlined(title, 38).Fill(18, 0, 18, 0).Ref(out heading), out _)
                .Around(Anchor.Top).Sized(Math.Min(width - 150, 420), 84));

    /// <inheritdoc cref="Window(string, float, float, out Label, Tone?)"/>
    public static Box Window(string title, float width, float height, Tone? tone = null) =>
        Window(title, width, height, out _, tone);

    /// <summary>Ink text, unless told otherwise. Give it a size and it shrinks to fit.</summary>
    public static Label Text(string text, float size = Theme.BodyText, Color? color = null) =>
        Group("Text").Add(new Label(text) { FontSize = size, Color = color ?? Theme.Ink });

    /// <summary>The lesser, brown text on paper.</summary>
    public static Label Caption(string text, float size = Theme.SmallText) => Text(text, size, Theme.Caption);

    /// <summary>White text in an ink outline, for buttons and over pictures.</summary>
    public static Label Outlined(string text, float size = Theme.LargeText)
    {
        var label = Text(text, size, Color.White);
        (label.Outline, label.OutlineColor) = (Math.Max(size / 9, 3), Theme.Ink);
        return label;
    }

    /// <summary>Running text that wraps to its rectangle.</summary>
    public static Label Paragraph(string text, float size = Theme.BodyText, Color? color = null)
    {
        var label = Text(text, size, color);
        (label.Font, label.Wraps) = (Font.Bold, true);
        return label;
    }

    /// <summary>A <see cref="Caption"/> of several lines.</summary>
    public static Label Note(string text, float size = 22) => Paragraph(text, size, Theme.Caption);

    public static Label Aligned(this Label label, Vector2 align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>Makes a label as wide as its text, for a <see cref="Row"/>.</summary>
    public static Label Snug(this Label label)
    {
        label.FitsWidth = true;
        return label;
    }

    /// <summary>The sprite at a resource path; without a path, a frame to be given its sprite later.</summary>
    public static Image Picture(string? path = null) =>
        Group("Picture").Add(new Image(path is null ? null : VZResource.LoadSprite(path)));

    public static Image Icon(string name, float size) =>
        Picture("Sprites/Icons/" + name).Named(name + "Icon").Sized(size);

    /// <summary>The slowly turning sunburst behind a prize.</summary>
    public static Image Rays(float size, Color color, float secondsPerTurn) =>
        Icon("Rays", size).Tinted(color).Spinning(secondsPerTurn);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Turns a node clockwise for as long as it is active, in real time.</summary>
    public static T Spinning<T>(this T item, float secondsPerTurn) where T : IHasNode =>
        item.Also(new Animator { IsRealTime = true, FirstState = "Spin" }
            .State("Spin", secondsPerTurn, t => item.Rotated(-360 * t), loops: true));

    /// <summary>Makes a node swell and shrink for as long as it is active, in real time.</summary>
    public static T Pulsing<T>(this T item, float amount = 0.12f, float seconds = 0.9f) where T : IHasNode =>
        item.Also(new Animator { IsRealTime = true, FirstState = "Pulse" }
            .State("Pulse", seconds, t => item.Scaled(1 + amount * MathF.Sin(t * MathF.PI)), loops: true));

    /// <summary>The red dot that says there is something to do here.</summary>
    public static Box Dot() => Box(Tone.Theirs.Face, 15, 4).Named("Dot").Sized(30).Pulsing();

    /// <summary>A pill whose <paramref name="bar"/> shows a share through its fill amount.</summary>
    public static Box Gauge(Color color, out Box bar, float margin = 5) =>
        Well().Named("Gauge").With(Box(color, 999).Named("Bar").Fill(margin).Ref(out bar));

    public static Stack Row(float spacing = 0, Vector2? align = null) =>
        Group("Row").Add(new Stack(Axis.Horizontal, spacing) { Align = align ?? Anchor.Center });

    public static Stack Column(float spacing = 0, Vector2? align = null) =>
        Group("Column").Add(new Stack(Axis.Vertical, spacing) { Align = align ?? Anchor.Center });

    /// <summary>A scrolling view with a thumb. Its <c>Content</c> takes the layout, which must size it.</summary>
    public static ScrollView Scroll(Component? layout = null)
    {
        var content = Group("Content").Across(Anchor.Top, 0);
        if (layout is not null)
            content.Add(layout);
        var view = Group("Scroll").Also(new Clip()).With(content).Add(new ScrollView(content));
        return view.With(Box(Tone.Off.Face.WithAlpha(0.7f), 3).Named("Thumb").Also(new ScrollThumb(view)));
    }

    /// <summary>A scrolling column.</summary>
    public static ScrollView ScrollColumn(float spacing, float padding = 0) =>
        Scroll(new Stack(Axis.Vertical, spacing) { Padding = padding, FitsContent = true });

    /// <summary>Shows where a scroll view stands, while there is anything to scroll.</summary>
    private sealed class ScrollThumb(ScrollView view) : Component, ILayout
    {
        private const float Margin = 8;

        public void Arrange()
        {
            var track = view.Node.Height - 2 * Margin;
            var length = Math.Max(track * view.Node.Height / Math.Max(view.Content.Height, 1), 40);
            Node.Opacity = view.Range > 0 ? 1 : 0;
            Node.At(Anchor.TopRight, -3, -Margin - (track - length) * (1 - view.NormalizedPosition)).Sized(6, length);
        }
    }
}
