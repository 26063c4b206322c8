/*
 * Parses an SVG file once, indexes its elements by id, and serves measuring and cutting from that
 * one tree. Extract turns a group and its area into a standalone document: it copies the group,
 * wraps it in bare copies of its ancestors, and adds the styles and whatever Dependencies finds
 * referenced. The tree itself is not altered, so one document can be cut many times.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>An SVG file as a tree: enough to measure it and to cut one group out of it, without rendering anything.</summary>
internal sealed partial class SvgDocument
{
    private readonly Dictionary<string, XElement> byId = [];

    public SvgDocument(string text)
    {
        Root = XElement.Parse(text);
        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id") is { } id)
            {
                // The first element with an id wins; a duplicate is ignored rather than refused.
                byId.TryAdd(id.Value, element);
            }
        }

        ViewBox = Numbers(Root, "viewBox", 4) is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("the root needs a viewBox with a width and a height");
    }

    public XElement Root { get; }

    public SKRect ViewBox { get; }

    /// <summary>An attribute's numbers, or null when it is absent.</summary>
    public static float[]? Numbers(XElement element, string name, int count)
    {
        var numbers = element.Attribute(name) is { } attribute ? Numbers(attribute.Value) : null;
        return numbers == null || numbers.Length == count ? numbers : throw new FormatException($"{name} needs {count} number(s)");
    }

    /// <summary>
    /// Needs no separators, as SVG allows: "10-5.5.5" gives 10, -5.5 and 0.5. Units are skipped, so
    /// "2px" gives 2.
    /// </summary>
    public static float[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    public XElement? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>A document that shows <paramref name="area"/> of one group, or of everything, at its origin.</summary>
    public string Extract(XElement? group, SKRect area)
    {
        var ns = Root.Name.Namespace;
        var content = new XElement(group ?? Root);
        if (group != null)
        {
            // Alternative parts may be hidden, so that the file as a whole previews as one pose.
            content.SetAttributeValue("display", null);
            // Ancestors are copied without their other children but with their attributes, so the
            // group keeps its inherited style and its place. The last one wrapped is the root,
            // which makes the result a whole document.
            foreach (var ancestor in group.Ancestors())
            {
                var inherited = ancestor.Attributes().Where(a => a.Name != "display" && a.Name != "id");
                content = new XElement(ancestor.Name, inherited, content);
            }

            content.AddFirst(Root.Descendants(ns + "style"), new XElement(ns + "defs", Dependencies(content)));
        }

        // Formatted invariantly, because a decimal comma from the current culture would be read as
        // a separator.
        content.SetAttributeValue("viewBox", FormattableString.Invariant($"{area.Left} {area.Top} {area.Width} {area.Height}"));
        content.SetAttributeValue("width", area.Width);
        content.SetAttributeValue("height", area.Height);
        return content.ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>
    /// Finds the id in both "#eye" and "url(#eye)". A colour such as "#fff" matches too, but comes
    /// to nothing unless an element has that id.
    /// </summary>
    [GeneratedRegex(@"(?:^|url\(['""]?)#([\w.:-]+)")]
    private static partial Regex ReferencePattern();

    /// <summary>
    /// Follows references through a list that grows while it is walked: if the content uses a, and
    /// a is filled with b, both are returned. Ids already present are not fetched again, which
    /// avoids duplicates and ends loops.
    /// </summary>
    private List<XElement> Dependencies(XElement content)
    {
        var present = new HashSet<string>();
        var parts = new List<XElement> { content };
        for (var i = 0; i < parts.Count; i++)
        {
            var attributes = parts[i].DescendantsAndSelf().Attributes().ToList();
            present.UnionWith(attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value));
            foreach (var id in attributes.SelectMany(a => ReferencePattern().Matches(a.Value)).Select(match => match.Groups[1].Value))
            {
                if (Find(id) is { } target && present.Add(id))
                {
                    parts.Add(target);
                }
            }
        }

        return parts[1..];
    }
}
