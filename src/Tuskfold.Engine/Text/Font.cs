using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tuskfold.Engine;

/// <summary>
/// One of the two packaged typefaces. What it lacks, Japanese for one, comes from the system's fonts.
/// </summary>
public sealed class Font
{
    public static readonly Font Bold = new("Bold");
    public static readonly Font ExtraBold = new("ExtraBold");

    private readonly Lazy<SKTypeface> _typeface;
    private readonly ConcurrentDictionary<Rune, Glyph> _glyphs = new();

    private Font(string name) =>
        _typeface = new(() => SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream(name + ".ttf")));

    /// <summary>Whether the typeface itself, without the system's help, can draw every character of a text.</summary>
    public bool HasGlyphs(string text) =>
        text.EnumerateRunes().All(
            rune => Rune.IsWhiteSpace(rune) || GlyphOf(rune) is { IsMissing: false, IsBorrowed: false });

    internal static Font? At(string path) => path switch
    {
        "Fonts/Bold" => Bold,
        "Fonts/ExtraBold" => ExtraBold,
        _ => null,
    };

    internal Glyph GlyphOf(Rune rune) => _glyphs.GetOrAdd(rune, static (key, font) => font.Read(key), this);

    private Glyph Read(Rune rune)
    {
        var own = new Glyph(_typeface.Value, rune, isBorrowed: false);
        return own.IsMissing
            && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ja"], rune.Value) is { } other
            ? new(other, rune, isBorrowed: true)
            : own;
    }
}

/// <summary>A character's shape. Glyphs are shared by all launches and never change.</summary>
internal sealed class Glyph
{
    private const float MasterSize = 256;

    private readonly SKTypeface _typeface;
    private readonly ushort _id;

    public Glyph(SKTypeface typeface, Rune rune, bool isBorrowed)
    {
        (_typeface, IsBorrowed) = (typeface, isBorrowed);
        using var font = Sized(MasterSize);
        _id = font.GetGlyph(rune.Value);
        Advance = font.GetGlyphWidths([_id])[0] / MasterSize;
    }

    /// <summary>In ems.</summary>
    public float Advance { get; }

    public bool IsMissing => _id == 0;

    public bool IsBorrowed { get; }

    public SKPath Outline(float size)
    {
        using var font = Sized(size);
        return font.GetGlyphPath(_id) ?? new();
    }

    private SKFont Sized(float size) =>
        new(_typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
