namespace UISample;

/// <summary>The frame and the few parts that the demos share.</summary>
internal static class SamplePage
{
    public const float Width = 592;

    private const float BarHeight = 124;
    private const float HintHeight = 72;

    /// <summary>A bar with the title and the back button, a line of advice, and below them the content.</summary>
    public static Node Build(string title, string hint, out BaseButton back, params ReadOnlySpan<Node> content)
    {
        var body = Ui.Group("Body").Fill(0, BarHeight + HintHeight, 0, 24).With(content);
        (body.AnchorMin, body.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        body.Width = Width;
        var page = Ui.Canvas("Sample", CanvasOrder.Scene).With(
            Ui.Box(Theme.Panel).Fill(),
            Ui.Box(Theme.Well).Across(Anchor.Top, BarHeight).With(
                Ui.Outlined(title, Theme.TitleText).Fill(116, 20, 116, 20),
                Arrow("Back", Tone.Plain, pointsLeft: true).At(Anchor.Left, 24).Ref(out var button)),
            Ui.Paragraph(hint, 22, Theme.PaperShade).Across(Anchor.Top, HintHeight - 8, -BarHeight - 4, margin: 24),
            body);
        back = button.AsKitButton();
        return page;
    }

    public static Button Arrow(string name, Tone tone, bool pointsLeft) =>
        Ui.ArrowButton(name, tone, pointsLeft, new(76, 80), arrowSize: 46);

    /// <summary>The pale panel that a picture stands on.</summary>
    public static Box Stage(float radius = 26) => Ui.Box(Theme.Sky, radius, Theme.Line);

    /// <summary>A picture that fills the body, but for some room for buttons at the bottom.</summary>
    public static Box Poster(string picture, float room) =>
        Stage().Fill(0, 0, 0, room).With(
            Ui.Rays(540, Color.White, secondsPerTurn: 40),
            Ui.Picture("Sprites/" + picture).Sized(470, 400));
}
