/*
 * Holds a colour as four floats and converts it from hex numbers and text, and to the packed bytes
 * that quads carry. Nothing limits the channels to their range until Pack clamps them.
 */
using System.Globalization;

namespace Tuskfold.Engine;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The opaque colour 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t)
    {
        var mix = Vector4.Lerp(from.AsVector(), to.AsVector(), t);
        return new(mix.X, mix.Y, mix.Z, mix.W);
    }

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or an HTML colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Stays the result whenever the hex branch fails.
        color = Clear;
        if (text is ['#', .. var digits])
        {
            // Doubles each digit, so F80 becomes FF8800.
            if (digits.Length is 3 or 4)
                digits = string.Concat(digits.Select(digit => new string(digit, 2)));
            // Padding makes six digits opaque: 1B1530 is read as 1B1530FF, while eight digits keep
            // their own alpha.
            if (digits.Length is not (6 or 8)
                || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
                return false;
            color = Hex((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
            return true;
        }

        var named =
            System.Drawing.Color.FromName(text?.Replace("grey", "gray", StringComparison.OrdinalIgnoreCase) ?? "");
        // ToArgb carries alpha in its top byte, which Hex masks away, so alpha is passed on
        // separately.
        if (named.IsKnownColor)
            color = Hex(named.ToArgb()).WithAlpha(named.A / 255f);
        return named.IsKnownColor;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 AsVector() => new(R, G, B, A);

    /// <summary>The bytes red, green, blue, alpha, from the lowest up.</summary>
    public uint Pack()
    {
        // Adding a half makes the casts below round: 0.5 gives 128. Clamping first keeps 1 at
        // 255.5, cut to 255, so no channel spills into the next one's bits.
        var bytes = Vector4.Clamp(AsVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
