/*
 * Works out how much room a group takes from its XML, without drawing it. BoundsOf joins the
 * transforms above the group and starts Measure, which descends through nested groups and
 * referenced elements, carrying a matrix and a lineage with the nearest element first. At a shape,
 * PathDataOf rewrites it as path data, and MeasureShape has Skia outline the stroke and bound it.
 * Boxes then travel back up, joined by MeasureChildren and cut by clips; null stands for nothing
 * drawn, which differs from an empty box.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Engine.Rendering;

internal sealed partial class SvgDocument
{
    private const int DeepestNesting = 64;

    /// <summary>The box round a group's shapes and their strokes, in whole document units.</summary>
    public SKRect BoundsOf(XElement group)
    {
        // Ancestors come nearest first, so each outer transform is applied after those inside it.
        // The group's own transform is left to Measure, and would count twice if it were added
        // here.
        var transform = group.Ancestors().Aggregate(SKMatrix.Identity, (inner, ancestor) => inner.PostConcat(TransformOf(ancestor)));
        var box = Measure(group, transform, [.. group.Ancestors()]) ?? throw new FormatException("the group draws nothing");
        return new SKRect(MathF.Floor(box.Left), MathF.Floor(box.Top), MathF.Ceiling(box.Right), MathF.Ceiling(box.Bottom));
    }

    private static float Number(XElement element, string name) => Numbers(element, name, 1)?[0] ?? 0;

    /// <summary>
    /// The nearest element that sets the property decides. On one element a rule in its style
    /// attribute beats the plain attribute of the same name.
    /// </summary>
    private static string? Style(IEnumerable<XElement> lineage, string name) => lineage
        .Select(element => element.Attribute("style")?.Value.Split(';')
            .Select(rule => rule.Split(':', StringSplitOptions.TrimEntries))
            .FirstOrDefault(rule => rule.Length == 2 && rule[0] == name)?[1] ?? element.Attribute(name)?.Value)
        .FirstOrDefault(value => value != null);

    private static SKMatrix TransformOf(XElement element)
    {
        var total = SKMatrix.Identity;
        foreach (Match step in TransformPattern().Matches(element.Attribute("transform")?.Value ?? ""))
        {
            // PreConcat makes the rightmost step act first, as SVG demands: "translate(10 0)
            // scale(2)" takes x = 1 to 2 and then to 12. SVG lists a matrix by columns while
            // SKMatrix takes rows, hence the order a, c, e, b, d, f.
            total = total.PreConcat((step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var factor]) => SKMatrix.CreateScale(factor, factor),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
                ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                ("skewX", [var angle]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(angle)), 0),
                ("skewY", [var angle]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(angle))),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"'{step.Value}' is not a transform"),
            });
        }

        return total;
    }

    private static string? PathDataOf(XElement shape)
    {
        float N(string name) => Number(shape, name);
        // Draws two half arcs, since an SVG arc that ends where it starts draws nothing.
        static string Oval(float x, float y, float rx, float ry) =>
            FormattableString.Invariant($"M{x - rx} {y}A{rx} {ry} 0 0 0 {x + rx} {y}A{rx} {ry} 0 0 0 {x - rx} {y}Z");

        return shape.Name.LocalName switch
        {
            "path" => shape.Attribute("d")?.Value,
            "polygon" => $"M{shape.Attribute("points")?.Value}Z",
            "polyline" => $"M{shape.Attribute("points")?.Value}",
            "line" => FormattableString.Invariant($"M{N("x1")} {N("y1")}L{N("x2")} {N("y2")}"),
            "rect" => FormattableString.Invariant($"M{N("x")} {N("y")}h{N("width")}v{N("height")}h{-N("width")}Z"),
            "circle" => Oval(N("cx"), N("cy"), N("r"), N("r")),
            "ellipse" => Oval(N("cx"), N("cy"), N("rx"), N("ry")),
            _ => null,
        };
    }

    private static SKRect MeasureShape(string data, SKMatrix transform, XElement[] lineage)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not a path");
        using var pen = new SKPaint
        {
            IsStroke = Style(lineage, "stroke") is not (null or "none"),
            StrokeWidth = Numbers(Style(lineage, "stroke-width") ?? "1").FirstOrDefault(),
            StrokeJoin = Enum.TryParse<SKStrokeJoin>(Style(lineage, "stroke-linejoin"), true, out var join) ? join : SKStrokeJoin.Miter,
            StrokeCap = Enum.TryParse<SKStrokeCap>(Style(lineage, "stroke-linecap"), true, out var cap) ? cap : SKStrokeCap.Butt,
        };
        // The stroke is outlined before the transform, so that it scales with the shape: a width
        // of 4 under scale(2) covers 8 units. Where Skia gives no outline, as for a stroke of zero
        // width, the bare path is measured.
        using var outline = pen.GetFillPath(path) ?? new SKPath(path);
        outline.Transform(transform);
        return outline.TightBounds;
    }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();

    private XElement? Referenced(XAttribute? attribute) =>
        attribute == null ? null : Find(ReferencePattern().Match(attribute.Value).Groups[1].Value);

    private SKRect? Measure(XElement element, SKMatrix outer, XElement[] ancestors)
    {
        // The lineage grows with each reference followed as well as with each group, so a loop of
        // references ends here instead of overflowing the stack.
        if (ancestors.Length > DeepestNesting)
        {
            throw new FormatException("an element uses itself");
        }

        // A referenced element gets the "use" element as its parent here, so it inherits style
        // from where it is used, not from where it is defined.
        XElement[] lineage = [element, .. ancestors];
        var transform = outer.PreConcat(TransformOf(element));
        var box = element.Name.LocalName switch
        {
            "g" => MeasureChildren(element, transform, lineage),
            "use" when Referenced(element.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")) is { } used =>
                Measure(used, transform.PreConcat(SKMatrix.CreateTranslation(Number(element, "x"), Number(element, "y"))), lineage),
            _ => PathDataOf(element) is { Length: > 0 } data ? MeasureShape(data, transform, lineage) : null,
        };
        if (box is { } whole
            && Referenced(element.Attribute("clip-path")) is { } clip
            && MeasureChildren(clip, transform, [clip]) is { } kept)
        {
            // Boxes that do not meet give null, because the empty rectangle at (0, 0) that
            // Intersect would return could stretch the parent's union to the origin.
            return whole.IntersectsWith(kept) ? SKRect.Intersect(whole, kept) : null;
        }

        return box;
    }

    /// <summary>
    /// Starts from null rather than an empty rectangle, which would pull the origin into the union.
    /// Children without a box are passed over.
    /// </summary>
    private SKRect? MeasureChildren(XElement parent, SKMatrix transform, XElement[] lineage) => parent.Elements()
        .Select(child => Measure(child, transform, lineage))
        .Aggregate((SKRect?)null, (all, box) => all is { } a && box is { } b ? SKRect.Union(a, b) : all ?? box);
}
