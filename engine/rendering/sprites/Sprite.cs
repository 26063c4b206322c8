using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// A vector drawing: an SVG file, or as "Path#id" one group of it. Its measures are known at once; pixels are made only
/// when it is drawn.
/// </summary>
[AssetFormat(".svg")]
public sealed partial class Sprite : Asset
{
    private const float DefaultPixelsPerUnit = 100;

    private static readonly Lock SvgLibrary = new();

    private Lazy<SKPicture> drawing = null!;

    /// <summary>In the document's own units, which are canvas units in the interface.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>In fractions of the size, y up.</summary>
    public Vector2 Pivot { get; private set; } = new(0.5f);

    /// <summary>The left, bottom, right and top margins that slicing does not stretch.</summary>
    public Vector4 Border { get; private set; }

    /// <summary>Document units to a world unit.</summary>
    public float PixelsPerUnit { get; private set; } = DefaultPixelsPerUnit;

    /// <summary>Where the pivot lies in the document, y down: what places the groups of one file relative to each other.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>In world units, round the pivot.</summary>
    public Rect Bounds { get; private set; }

    protected internal override void Read(string file)
    {
        var document = HostLocal<Documents>.Value.Open(file);
        var group = Fragment == null ? null : document.Find(Fragment) ?? throw new FormatException($"there is no group '{Fragment}'");
        var area = group == null ? document.ViewBox : document.BoundsOf(group);
        Measure(document.Root, group, area);

        var source = document.Extract(group, area);
        drawing = new Lazy<SKPicture>(() => Parse(source));
        if (Atlas.Current.PreparesAhead)
        {
            // A failure stays in the lazy value, and is reported when the sprite is first drawn.
            Task.Run(() => drawing.Value).ContinueWith(static task => task.Exception, TaskScheduler.Default);
        }
    }

    private static SKPicture Parse(string source)
    {
        lock (SvgLibrary)
        {
            return new SKSvg().FromSvg(source) ?? throw new FormatException("it draws nothing");
        }
    }

    private void Measure(XElement root, XElement? group, SKRect area)
    {
        Size = new Vector2(area.Width, area.Height);
        PixelsPerUnit = SvgDocument.Numbers(root, "data-ppu", 1)?[0] ?? DefaultPixelsPerUnit;
        if (PixelsPerUnit <= 0 || Size.X <= 0 || Size.Y <= 0)
        {
            throw new FormatException("a sprite's size and data-ppu must be above zero");
        }

        if (SvgDocument.Numbers(group ?? root, "data-border", 4) is { } border)
        {
            Border = new Vector4(border);
        }

        if (SvgDocument.Numbers(group ?? root, "data-origin", 2) is [var x, var y])
        {
            Pivot = new Vector2(x - area.Left, area.Bottom - y) / Size;
        }
        else if (SvgDocument.Numbers(group ?? root, "data-pivot", 2) is { } pivot)
        {
            Pivot = new Vector2(pivot);
        }

        Origin = new Vector2(area.Left + Pivot.X * Size.X, area.Bottom - Pivot.Y * Size.Y);
        Bounds = Rect.FromCorners(-Pivot * Size / PixelsPerUnit, (Vector2.One - Pivot) * Size / PixelsPerUnit);
    }

    /// <summary>The groups of a file are asked for one after another, so the file last read is kept.</summary>
    private sealed class Documents
    {
        private (string File, SvgDocument Document) last;

        public SvgDocument Open(string file) =>
            (last.File == file ? last : last = (file, new SvgDocument(File.ReadAllText(file)))).Document;
    }
}
