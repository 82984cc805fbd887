/*
 * Turns text into marks and marks into lines, in ems, so that the result holds for any font size.
 * Read parses the text once; Break can then be repeated with other widths, as a label does while
 * it shrinks. Lines refer to marks by index, and Read leaves the old lines standing, so Break must
 * follow each Read before the lines are used.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Tuskfold.Engine;

/// <summary>A text as a row of marks, measured in ems and broken into lines.</summary>
internal sealed class TextLayout
{
    /// <summary>An inline <c>&lt;sprite name=X&gt;</c> is the picture of that name in this folder.</summary>
    public const string IconFolder = "Sprites/Icons/";

    public const float LineHeight = 1.25f;
    public const float IconSize = 1.2f;

    private const string SpriteTag = "<sprite name=", ColorTag = "<color=", ColorEnd = "</color>";
    private const string NeverStartsLine = "、。」）！？ー";

    private readonly List<Mark> _marks = [];
    private readonly List<Line> _lines = [];

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(_marks);

    public List<Line> Lines => _lines;

    /// <summary>Of the lines as last broken, in ems.</summary>
    public Vector2 Size { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool isRich)
    {
        _marks.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            // Without a closing bracket IndexOf gives -1 and the tag is empty, so the "<" is read
            // as a character. An unknown tag also ends up in ReadCharacter and is shown as
            // written.
            var tag = isRich && text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            var length = tag.Length;
            // The icon's room is kept even when no picture is loaded.
            if (tag.StartsWith(SpriteTag))
                _marks.Add(new(default, null, LoadIcon(tag[SpriteTag.Length..^1]), IconSize, null));
            else if (tag.StartsWith(ColorTag))
                color = Color.TryParse(tag[ColorTag.Length..^1].ToString(), out var parsed) ? parsed : null;
            else if (tag is ColorEnd)
                color = null;
            else
                length = ReadCharacter(text, font, color);
            text = text[length..];
        }
    }

    /// <summary>
    /// Breaks at line feeds, and between words or Japanese characters where a line would pass the width.
    /// </summary>
    public void Break(float width)
    {
        _lines.Clear();
        Size = Vector2.Zero;
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < _marks.Count; i++)
        {
            if (_marks[i].Rune.Value == '\n')
            {
                AddLine(start, i);
                (start, x) = (i + 1, 0);
                continue;
            }

            // A break left over from an earlier line is harmless, since it counts only when it
            // lies after start.
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            x += _marks[i].Advance;
            // A word with no break before it stays whole and passes the width. A space may hang
            // over, as AddLine trims it. With advances of 1 and a width of 3, "ab cd" passes at
            // "c" and gives "ab" and "cd".
            if (x > width && lastBreak > start && !_marks[i].IsSpace)
            {
                AddLine(start, lastBreak);
                (start, i, x) = (lastBreak, lastBreak - 1, 0);
            }
        }

        // Runs for empty text too, which therefore has one empty line and the height of one.
        AddLine(start, _marks.Count);
    }

    private static Sprite? LoadIcon(ReadOnlySpan<char> name) =>
        Assets.Load<Sprite>(string.Concat(IconFolder, name.Trim('"')));

    private int ReadCharacter(ReadOnlySpan<char> text, Font font, Color? color)
    {
        Rune.DecodeFromUtf16(text, out var rune, out var length);
        // Control characters get a mark without glyph or advance; Break needs the one for the line
        // feed. White space keeps its advance but loses its glyph, so it takes room and paints
        // nothing.
        var glyph = Rune.IsControl(rune) ? null : font.GlyphOf(rune);
        if (glyph is { IsMissing: true })
            Errors.ReportMissing("glyph", rune.ToString());
        _marks.Add(new(rune, Rune.IsWhiteSpace(rune) ? null : glyph, null, glyph?.Advance ?? 0, color));
        return length;
    }

    /// <summary>
    /// Needs an index above 0. The range ends at 0xFFFF, so the cast to char loses nothing. In
    /// "日本。" the full stop cannot start a line, so "本" moves down with it.
    /// </summary>
    private bool MayBreakBefore(int index) => _marks[index] is { IsSpace: false } mark && (_marks[index - 1].IsSpace
        || (mark.Rune.Value is >= 0x3000 and <= 0xFFFF && !NeverStartsLine.Contains((char)mark.Rune.Value)));

    private void AddLine(int start, int end)
    {
        // Only trailing spaces go; those after a line feed remain as an indent.
        while (end > start && _marks[end - 1].IsSpace)
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _marks[i].Advance;
        _lines.Add(new(start, end, width));
        Size = new(Math.Max(Size.X, width), Size.Y + LineHeight);
    }

    /// <summary>A character or an inline picture.</summary>
    public readonly record struct Mark(Rune Rune, Glyph? Glyph, Sprite? Icon, float Advance, Color? Color)
    {
        public bool IsSpace => Rune.Value == ' ';
    }

    public readonly record struct Line(int Start, int End, float Width);
}
