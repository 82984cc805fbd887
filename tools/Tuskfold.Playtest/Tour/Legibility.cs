namespace Tuskfold.Playtest;

/// <summary>Finds the labels on the screen that are too small, or have too little room.</summary>
public static class Legibility
{
    /// <summary>In reference pixels, after shrinking to fit and after any scaling.</summary>
    public const float LeastSize = 18;

    private const float Tolerance = 0.05f;

    public static IEnumerable<string> Faults() =>
        from label in Scenes.FindAll<Label>()
        where label is { IsRunning: true, Text: not "" } && GameDriver.IsShown(label.Node)
        let fault = FaultOf(label)
        where fault is not null
        select $"\"{label.Text.ReplaceLineEndings(" ")}\" {fault} ({label.Node.Path})";

    private static string? FaultOf(Label label)
    {
        var isInWorld = label.Node.GetAbove<Canvas>() is null;
        var size = label.ShownSize * Math.Abs(label.Node.WorldScale.Y) * (isInWorld ? Camera.Main!.PixelsPerUnit : 1);

        // What is scaled to nothing is hidden.
        if (size is > 0 and < LeastSize - Tolerance)
            return $"is shown at {size:0.#} px";
        return label.Overflows ? "overflows its rectangle" : null;
    }
}
