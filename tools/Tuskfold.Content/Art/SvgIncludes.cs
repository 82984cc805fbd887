/*
 * Merges an SVG and the files it includes into one XML tree without outside references. Flatten
 * starts a fresh reader; Read parses a file, swaps each including element for the result of
 * Include, and Include calls Read for the nested file. The list of open files and the include
 * counter are shared by the whole recursion, which is why each Flatten has its own instance. Ids
 * are checked per file before KeepApart renames them, so errors show the names the author wrote.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tuskfold.Content.Art;

/// <summary>Reads an SVG file with each <c>&lt;use href="other.svg"/&gt;</c> replaced by that file's drawing.</summary>
public sealed partial class SvgIncludes
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Forbidden = ["text", "filter", "image"];
    /// <summary>
    /// Left off when an element becomes a group. An included file's viewBox and size, and a size on
    /// the including element, therefore have no effect on scale.
    /// </summary>
    private static readonly string[] Placement = ["href", "x", "y", "width", "height", "viewBox"];

    /// <summary>
    /// The chain of files now being read, outermost first. Meeting one again is a cycle, but
    /// including a file twice side by side is allowed, as it is removed once read.
    /// </summary>
    private readonly List<string> _open = [];
    private int _included;

    private SvgIncludes() { }

    public static XElement Flatten(string file) => new SvgIncludes().Read(Path.GetFullPath(file));

    private XElement Read(string file)
    {
        if (_open.Contains(file))
            throw new ContentException($"cycle: {string.Join(" > ", _open.Append(file).Select(Path.GetFileName))}");

        var root = Parse(file);
        _open.Add(file);
        // Copied to a list because the loop replaces elements in the tree it walks. Elements
        // brought in by an include are not visited, having passed these checks in their own Read.
        foreach (var element in root.Descendants().ToList())
        {
            if (Forbidden.Contains(element.Name.LocalName))
                throw new ContentException($"<{element.Name.LocalName}> is not allowed", LineOf(element));
            if (element.Name == Svg + "use" && Href(element)?.Value is { } href && !href.StartsWith('#'))
                element.ReplaceWith(Include(element, href, Path.GetDirectoryName(file)!));
        }

        _open.Remove(file);

        // Gathered after the includes are merged, so ids from included files count as well.
        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in root.Descendants().Attributes())
        {
            if (ReferenceIn(attribute) is { } id && !ids.Contains(id))
                throw new ContentException($"nothing has the id \"{id}\"", LineOf(attribute));
        }

        return root;
    }

    private static XElement Parse(string file)
    {
        try
        {
            var root = XElement.Load(file, LoadOptions.SetLineInfo);
            return root.Name == Svg + "svg" ? root : throw new ContentException($"the root needs xmlns=\"{Svg}\"");
        }
        catch (XmlException e)
        {
            throw new ContentException(e.Message, e.LineNumber);
        }
    }

    private XElement Include(XElement use, string href, string folder)
    {
        var file = Path.GetFullPath(href, folder);
        if (!File.Exists(file))
            throw new ContentException($"\"{href}\" is not a file (only whole files can be included)", LineOf(use));

        XElement root;
        try
        {
            root = Read(file);
        }
        catch (ContentException e)
        {
            // The line reported is that of the including element, and the inner one moves into the
            // text. Nested includes chain up, as in "in a.svg(3): in b.svg(12): ...".
            throw new ContentException($"in {href}{(e.Line > 0 ? $"({e.Line})" : "")}: {e.Message}", LineOf(use));
        }

        // The counter rises after the nested Read, so inner files are numbered first. An id "x"
        // two levels down becomes "i1-x" and then "i2-i1-x".
        KeepApart(root, $"i{++_included}-");
        var offset = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
        // Elements and attributes that already have a parent are copied when added here. The
        // groups are nested because each may hold just one transform: the including element's own,
        // then the offset, then that of the included root.
        var drawing = new XElement(Svg + "g", Presentation(root), root.Elements());
        var placed = new XElement(Svg + "g", new XAttribute("transform", offset), drawing);
        return new XElement(Svg + "g", Presentation(use), placed);
    }

    private static IEnumerable<XAttribute> Presentation(XElement element) =>
        element.Attributes().Where(a => !a.IsNamespaceDeclaration && !Placement.Contains(a.Name.LocalName));

    /// <summary>Renames a drawing's ids and classes so that they cannot meet those of the file it joins.</summary>
    private static void KeepApart(XElement root, string prefix)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            // An id or class may list several words, and each gets the prefix: "a b" becomes "i1-a
            // i1-b". References must change in the same way or they would no longer find their
            // targets.
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" or "class" => Word().Replace(attribute.Value, prefix + "$0"),
                "href" => attribute.Value.Replace("#", "#" + prefix),
                _ => Url().Replace(attribute.Value, $"url(#{prefix}$1)"),
            };
        }

        // Selectors and references inside braces are handled separately: ".a{fill:url(#g)}"
        // becomes ".i1-a{fill:url(#i1-g)}", while a colour such as #fff is left alone.
        foreach (var style in root.Descendants(Svg + "style"))
            style.Value = Url().Replace(Selector().Replace(style.Value, "$0" + prefix), $"url(#{prefix}$1)");
    }

    /// <summary>
    /// Gives the id an attribute points to, or null if it points to none. For attributes other than
    /// href, only the first url(#...) in the value is looked at.
    /// </summary>
    private static string? ReferenceIn(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : Url().Match(attribute.Value) is { Success: true } url ? url.Groups[1].Value
        : null;

    /// <summary>
    /// Matched by local name, so both href and xlink:href are found.
    /// </summary>
    private static XAttribute? Href(XElement use) => use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href");

    private static int LineOf(IXmlLineInfo node) => node.LineNumber;

    [GeneratedRegex(@"\S+")]
    private static partial Regex Word();

    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)['"]?\s*\)""")]
    private static partial Regex Url();

    // A dot or hash with an opening brace ahead of it, so not one inside a rule's numbers or colours.
    [GeneratedRegex(@"[.#](?=[^{}]*\{)")]
    private static partial Regex Selector();
}
