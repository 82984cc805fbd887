/// <summary>The colours that carry a meaning.</summary>
public static class ColorDefine
{
    public static Color GetRarityColor(RarityType type) => Utility.ConvertColorCodeToColor(type switch
    {
        RarityType.None or RarityType.Common => "#797979",
        RarityType.Rare => "#00A1FF",
        RarityType.Super => "#A358E5",
        RarityType.Legend => "#F8D143",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    });
}

/// <summary>Reads colour codes.</summary>
public static class Utility
{
    /// <summary>The colour of an HTML code; white when the text is none.</summary>
    public static Color ConvertColorCodeToColor(string text) =>
        Color.TryParse(text, out var color) ? color : Color.White;
}
