using SkiaSharp;

namespace Engine.UI;

/// <summary>One open typeface, measured in ems. A face without italics of its own is slanted.</summary>
internal sealed class SystemFont(SKTypeface typeface, bool italic) : IDisposable
{
    /// <summary>The size at which outlines are taken and measured.</summary>
    public const float DesignSize = 256;

    private const float Slant = -0.14f;

    private readonly Dictionary<(ushort, ushort), float> kerning = [];
    private readonly Dictionary<ushort, Glyph> glyphs = [];
    private readonly SKFont font = new(typeface, DesignSize, skewX: italic && !typeface.IsItalic ? Slant : 0)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    public bool Has(int character) => font.ContainsGlyph(character);

    public Glyph GlyphFor(int character)
    {
        var id = font.GetGlyph(character);
        if (!glyphs.TryGetValue(id, out var glyph))
        {
            glyph = new Glyph(this, id, font.MeasureText([id]) / DesignSize);
            glyphs.Add(id, glyph);
        }

        return glyph;
    }

    public float Kerning(ushort left, ushort right)
    {
        if (!kerning.TryGetValue((left, right), out var ems))
        {
            Span<int> adjustment = [0];
            ems = typeface.GetKerningPairAdjustments([left, right], adjustment) ? adjustment[0] / (float)typeface.UnitsPerEm : 0;
            kerning.Add((left, right), ems);
        }

        return ems;
    }

    /// <summary>The glyph's outline at <see cref="DesignSize"/>, y down from the baseline.</summary>
    public SKPath? Outline(ushort id) => font.GetGlyphPath(id);

    public void Dispose() => font.Dispose();
}
