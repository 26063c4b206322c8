/*
 * Caches pictures by glyph, whole pixel size and spread, and draws one into the atlas when it is
 * first asked for. Get returns the region with a box measured from the pen, which GlyphPen scales
 * to ems. The cache lasts for one generation of the atlas and is then emptied.
 */
using SkiaSharp;

namespace Engine.UI;

/// <summary>White pictures of glyphs in the shared atlas, one for each pixel size and outline in use.</summary>
internal sealed class GlyphAtlas
{
    private readonly Dictionary<(Glyph Glyph, int Pixels, float Spread), (AtlasRegion Region, Rect Box)> pictures = [];
    private readonly Atlas atlas = Atlas.Current;
    private int generation;

    /// <summary>The glyph fattened by <paramref name="spread"/> ems, and its box round the pen in pixels, y up.</summary>
    public (AtlasRegion Region, Rect Box) Get(Glyph glyph, int pixels, float spread)
    {
        if (generation != atlas.Generation)
        {
            generation = atlas.Generation;
            pictures.Clear();
        }

        if (!pictures.TryGetValue((glyph, pixels, spread), out var picture))
        {
            picture = Rasterise(glyph, pixels, spread);
            pictures.Add((glyph, pixels, spread), picture);
        }

        return picture;
    }

    private (AtlasRegion Region, Rect Box) Rasterise(Glyph glyph, int pixels, float spread)
    {
        using var path = glyph.Font.Outline(glyph.Id);
        if (path is null || path.IsEmpty)
        {
            return (atlas.White, default);
        }

        var scale = pixels / SystemFont.DesignSize;
        // The extra pixel leaves room for the smoothed edge: at 100 pixels and a spread of 0.02
        // the margin is 3.
        var margin = (spread * pixels) + 1;
        var bounds = SKMatrix.CreateScale(scale, scale).MapRect(path.TightBounds);
        var box = SKRectI.Ceiling(SKRect.Inflate(bounds, margin, margin), outwards: true);
        var region = atlas.Add(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-box.Left, -box.Top);
            canvas.Scale(scale);
            canvas.DrawPath(path, paint);
            // A stroke is centred on the path, so its width is twice the spread, in design units
            // because the canvas is already scaled.
            if (spread > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * spread * SystemFont.DesignSize);
                canvas.DrawPath(path, paint);
            }
        });
        // Skia's y runs down: a box from -30 to 5 becomes one from -5 to 30.
        return (region, Rect.FromSize(new Vector2(box.Left, -box.Bottom), new Vector2(box.Width, box.Height)));
    }
}
