namespace Tuskfold.Content.Art;

/// <summary>A drawing with the name and file it came from.</summary>
public sealed record Picture(SourceFile Source, Drawing Drawing)
{
    public int CellWidth => AtlasLayout.CellSide(Drawing.PixelWidth);

    public int CellHeight => AtlasLayout.CellSide(Drawing.PixelHeight);
}

/// <summary>A picture and the top left of its padded cell on a page.</summary>
public sealed record AtlasCell(Picture Picture, int X, int Y);

/// <summary>One texture, no larger than its cells need.</summary>
public sealed record AtlasPage(string File, IReadOnlyList<AtlasCell> Cells)
{
    public int Width { get; } = Cells.Max(cell => cell.X + cell.Picture.CellWidth);

    public int Height { get; } = Cells.Max(cell => cell.Y + cell.Picture.CellHeight);
}

/// <summary>Decides which pictures share a page and where each lies on it.</summary>
public static class AtlasLayout
{
    public const int MaxSide = 4096;

    /// <summary>The margin round a picture and the grid of the cells: neighbours stay apart for three mips.</summary>
    public const int Padding = 8;

    private const int WidthStep = 128;

    // Pages load when first drawn, so what is seen together shares a page and what is seen alone has its own (null).
    // The first matching row holds; any other picture shares a page with its folder.
    private static readonly (string Prefix, string? Group)[] Groups =
    [
        ("Units/", "Battle"),
        ("Effects/", "Battle"),
        ("Tuskfold/ThrowItem/", "Battle"),
        ("Tuskfold/Fortress/flag", "Battle"),
        ("Tuskfold/Fortress/", null),
        ("Tuskfold/Character/", null),
        ("Tuskfold/Thumb/", null),
        ("Bg/", null),
        ("Brand/", null),
    ];

    public static int CellSide(int pixels) => (pixels + Padding - 1) / Padding * Padding + 2 * Padding;

    public static List<AtlasPage> Plan(IEnumerable<Picture> pictures) =>
        [.. pictures.GroupBy(picture => GroupOf(picture.Source.Name)).SelectMany(Tightest)];

    private static string GroupOf(string name)
    {
        foreach (var (prefix, group) in Groups)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                return group ?? name;
        }

        return name.LastIndexOf('/') is > 0 and var slash ? name[..slash] : name;
    }

    private static List<AtlasPage> Tightest(IGrouping<string, Picture> group)
    {
        var tallestFirst = group.OrderByDescending(picture => picture.CellHeight).ToList();
        var widest = group.Max(picture => picture.CellWidth);
        return Enumerable.Range(1, MaxSide / WidthStep)
            .Where(steps => steps * WidthStep >= widest)
            .Select(steps => Shelve(group.Key, tallestFirst, steps * WidthStep))
            .MinBy(pages => (pages.Count, pages.Sum(page => page.Width * page.Height)))!;
    }

    /// <summary>Fills shelves from the top, each as tall as the tallest picture left, and pages with shelves.</summary>
    private static List<AtlasPage> Shelve(string group, List<Picture> tallestFirst, int width)
    {
        List<List<AtlasCell>> pages = [[]];
        var top = 0;
        for (var left = tallestFirst; left.Count > 0;)
        {
            var shelfHeight = left[0].CellHeight;
            if (top + shelfHeight > MaxSide)
            {
                pages.Add([]);
                top = 0;
            }

            List<Picture> later = [];
            var x = 0;
            foreach (var picture in left)
            {
                if (x + picture.CellWidth > width)
                {
                    later.Add(picture);
                    continue;
                }

                pages[^1].Add(new AtlasCell(picture, x, top));
                x += picture.CellWidth;
            }

            top += shelfHeight;
            left = later;
        }

        return [.. pages.Select((cells, index) => new AtlasPage($"pages/{group}.{index}.png", cells))];
    }
}
