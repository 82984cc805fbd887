/*
 * Builds the rows that a debug list is filled with. ListView finds a template by its folder and
 * the row's class name, so each path here must end in the name of the class that its method
 * returns. While a row is built, Ref captures its controls, which then go to the item's
 * constructor. Titles start empty and buttons do nothing until the item's Init names the row and
 * subscribes to them.
 */
namespace DebugMenu;

/// <summary>The five kinds of row: the title on the left, and the controls in a column on the right.</summary>
internal static class ItemTemplates
{
    private const float Width = 552, Height = 76, Inset = 18;

    [Template(ListView.Folder + "/Item")]
    private static Item Plain() =>
        Ui.FlatButton("Row", Face(Tone.Plain.Face, Title(controlsWidth: 0).Ref(out var title)))
            .Sized(Width, Height).Ref(out var button)
            .Add(new Item(title, button));

    [Template(ListView.Folder + "/ToggleItem")]
    private static ToggleItem Switch() =>
        Ui.FlatButton("Row", Face(Theme.Panel,
                Title(controlsWidth: 124).Ref(out var title),
                Ui.Switch("Switch").At(Anchor.Right, -10).Ref(out var toggle)))
            .Sized(Width, Height).Ref(out var button)
            .Add(new ToggleItem(title, button, toggle));

    /// <summary>
    /// The field spans 78 to 214 from the right edge, and the title stops at 18 + 208 = 226, which
    /// leaves a gap of 12.
    /// </summary>
    [Template(ListView.Folder + "/InputFieldItem")]
    private static InputFieldItem Number() =>
        Row(Height,
                Title(controlsWidth: 208, size: 22).Ref(out var title),
                Ui.Field("Input", 136, 56).At(Anchor.Right, -78).Ref(out var input),
                Submit().At(Anchor.Right, -10).Ref(out var button))
            .Add(new InputFieldItem(title, button, input));

    // A text is longer than a number, so its field has a line to itself.
    [Template(ListView.Folder + "/InputTextFieldItem")]
    private static InputTextFieldItem Text() =>
        Row(124,
                Title(controlsWidth: 0).Across(Anchor.Top, 52, -2, Inset).Ref(out var title),
                Ui.Field("Input", Width - 92, 56).At(Anchor.BottomRight, -78, 12).Ref(out var input),
                Submit().At(Anchor.BottomRight, -10, 8).Ref(out var button))
            .Add(new InputTextFieldItem(title, button, input));

    /// <summary>
    /// Minus stands left of plus, but the constructor takes plus first, and that order decides
    /// which button reports true.
    /// </summary>
    [Template(ListView.Folder + "/ChangeValueItem")]
    private static ChangeValueItem Stepper() =>
        Row(Height,
                Title(controlsWidth: 140).Ref(out var title),
                Ui.IconButton("Minus", "Minus", Tone.Ours, 60).At(Anchor.Right, -78).Ref(out var minus),
                Ui.IconButton("Plus", "Plus", Tone.Ours, 60).At(Anchor.Right, -10).Ref(out var plus))
            .Add(new ChangeValueItem(title, plus, minus));

    /// <summary>
    /// The row itself is no button here, so only its controls answer a tap.
    /// </summary>
    private static Node Row(float height, params ReadOnlySpan<Node> content) =>
        Ui.Group("Row").Sized(Width, height).With(Face(Theme.Panel, content));

    private static Box Face(Color color, params ReadOnlySpan<Node> content) => Ui.Box(color, 14).Fill().With(content);

    /// <summary>
    /// Keeps the text clear of the controls by widening its right margin by their width.
    /// </summary>
    private static Label Title(float controlsWidth, float size = 24) =>
        Ui.Paragraph("", size, Color.White).Aligned(Anchor.Left).Fill(Inset, 4, Inset + controlsWidth, 4);

    private static Button Submit() => Ui.IconButton("Submit", "Check", Tone.Go, 60);
}
