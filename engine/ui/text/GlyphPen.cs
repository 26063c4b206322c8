/*
 * Places pictures from GlyphAtlas as quads through one matrix. The constructor decides once
 * whether rows snap; Glyph then picks a picture size and converts its box from texels back to ems.
 */
namespace Engine.UI;

/// <summary>Draws glyphs given in ems. Upright text at its raster's size lands on whole pixel rows, which keeps it sharp.</summary>
internal readonly struct GlyphPen
{
    private const float LargestRaster = 400;

    private readonly DrawList list;
    private readonly GlyphAtlas atlas = HostLocal<GlyphAtlas>.Value;
    private readonly Matrix3x2 matrix;
    private readonly Matrix3x2 toPixels;
    private readonly float rasterPixels;
    private readonly bool snaps;

    public GlyphPen(DrawList list, in Matrix3x2 matrix, float rasterPixels, float emPixels)
    {
        (this.list, this.matrix, toPixels, this.rasterPixels) = (list, matrix, matrix * list.View, rasterPixels);
        snaps = toPixels is { M12: 0, M21: 0, M22: > 0 } && MathF.Abs(rasterPixels - emPixels) <= 0.5f
            && MathF.Abs(toPixels.M11 - toPixels.M22) < 0.05f;
    }

    public void Glyph(Glyph glyph, Vector2 origin, float scale, float spread, in Paint paint)
    {
        // At scale 1 a raster of 600 is capped at 400; a texel then covers 1/400 em, so the letter
        // keeps its size and is merely stretched.
        var pixels = Math.Clamp(MathF.Round(rasterPixels * scale), 1, LargestRaster);
        var (region, box) = atlas.Get(glyph, (int)pixels, spread);
        var emsPerTexel = scale / pixels;
        if (snaps && pixels < LargestRaster)
        {
            var row = Vector2.Transform(origin, toPixels).Y;
            // With 40 pixels to the em, a baseline at row 100.3 moves by -0.3 / 40 = -0.0075 ems.
            // After this step one texel is one pixel high.
            origin.Y += (MathF.Round(row) - row) / toPixels.M22;
            emsPerTexel = 1 / toPixels.M22;
        }

        list.Quad(region, Rect.FromSize(origin + (box.Min * emsPerTexel), box.Size * emsPerTexel), matrix, paint);
    }

    public void Rule(Rect area, in Paint paint) => list.Quad(list.White, area, matrix, paint);
}
