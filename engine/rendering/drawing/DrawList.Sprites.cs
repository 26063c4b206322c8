namespace Engine.Rendering;

public sealed partial class DrawList
{
    // Below this many pixels, a batch of its own costs more than blending does.
    private const float WorthSplitting = 160 * 160;

    /// <summary>Draws a sprite at its size in world units, with its pivot at the transform's origin.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 transform, in Paint paint) => Stretched(sprite, sprite.Bounds, transform, paint);

    /// <summary>Draws a sprite stretched over a rectangle.</summary>
    public void Stretched(Sprite sprite, Rect area, in Matrix3x2 transform, in Paint paint)
    {
        var toPixels = transform * View;
        if (!Shows(area, toPixels, paint))
        {
            return;
        }

        var pixels = toPixels.AxisLengths() * Vector2.Abs(area.Size);
        var raster = sprite.RasterAt(Larger(pixels / sprite.Size));
        var tint = Vertex.Pack(paint.Color);
        if (pixels.X * pixels.Y < WorthSplitting)
        {
            Use(raster.Region.Texture, paint);
            AddQuad(area, raster.Region.UvAt(Vector2.Zero), raster.Region.UvAt(Vector2.One), toPixels, tint);
            return;
        }

        if (raster.IsOpaque && KeepsOpacity(paint) && FillsPicture(area, toPixels))
        {
            // Nothing drawn so far can show through.
            vertices.Clear();
            batches.Clear();
            HidesBackground = true;
        }

        foreach (var piece in raster.Pieces)
        {
            Use(raster.Region.Texture, paint, piece.IsOpaque);
            var part = Rect.FromCorners(area.Min + piece.Min * area.Size, area.Min + piece.Max * area.Size);
            AddQuad(part, raster.Region.UvAt(piece.Min), raster.Region.UvAt(piece.Max), toPixels, tint);
        }
    }

    /// <summary>Draws a sprite over a rectangle, stretching only what lies inside its border.</summary>
    public void Sliced(Sprite sprite, Rect area, in Matrix3x2 transform, in Paint paint, float borderScale = 1)
    {
        var toPixels = transform * View;
        if (sprite.Border == Vector4.Zero)
        {
            Stretched(sprite, area, transform, paint);
            return;
        }

        if (!Shows(area, toPixels, paint))
        {
            return;
        }

        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var fit = Vector2.Min(new Vector2(borderScale), room);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        var region = sprite.RasterAt(Larger(toPixels.AxisLengths()) * borderScale).Region;
        ReadOnlySpan<Vector2> uvs =
        [
            region.UvAt(Vector2.Zero), region.UvAt(low / sprite.Size),
            region.UvAt(Vector2.One - high / sprite.Size), region.UvAt(Vector2.One),
        ];
        var tint = Vertex.Pack(paint.Color);
        Use(region.Texture, paint);
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var part = Rect.FromCorners(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
            if (part.Width > 0 && part.Height > 0)
            {
                AddQuad(part, new Vector2(uvs[x].X, uvs[y].Y), new Vector2(uvs[x + 1].X, uvs[y + 1].Y), toPixels, tint);
            }
        }
    }

    /// <summary>
    /// Draws the part of a stretched sprite inside a polygon: a fan round the first point, given in fractions of the
    /// rectangle. Without a sprite the polygon is flat colour.
    /// </summary>
    public void Polygon(Sprite? sprite, Rect area, ReadOnlySpan<Vector2> points, in Matrix3x2 transform, in Paint paint)
    {
        var toPixels = transform * View;
        if (points.Length < 3 || !Shows(area, toPixels, paint))
        {
            return;
        }

        var region = sprite?.RasterAt(Larger(toPixels.AxisLengths() * area.Size / sprite.Size)).Region ?? White;
        var tint = Vertex.Pack(paint.Color);
        Use(region.Texture, paint);
        for (var i = 2; i < points.Length; i++)
        {
            foreach (var point in (ReadOnlySpan<Vector2>)[points[0], points[i - 1], points[i]])
            {
                vertices.Add(new Vertex(Vector2.Transform(area.Min + point * area.Size, toPixels), region.UvAt(point), tint));
            }

            Extend(3);
        }
    }

    /// <summary>How many pixels one unit of a transform's space covers in the current view.</summary>
    public float PixelsPerUnit(in Matrix3x2 transform) => Larger((transform * View).AxisLengths());

    /// <summary>Smears a sprite's bottom row of pixels over a rectangle of the view.</summary>
    internal void BottomRow(Sprite sprite, Rect area, in Matrix3x2 transform, in Paint paint)
    {
        var raster = sprite.RasterAt(PixelsPerUnit(transform) * area.Width / sprite.Size.X);
        Use(raster.Region.Texture, paint, raster.HasOpaqueBottom);
        AddQuad(area, raster.Region.UvAt(Vector2.Zero), raster.Region.UvAt(Vector2.UnitX), transform * View, Vertex.Pack(paint.Color));
    }

    private static float Larger(Vector2 pair) => MathF.Max(pair.X, pair.Y);

    internal bool Shows(Rect area, in Matrix3x2 toPixels, in Paint paint)
    {
        var pixels = area.Transformed(toPixels);
        return (paint.Color.A > 0 || IsRehearsal) && pixels.Width > 0 && pixels.Height > 0 && pixels.Overlaps(clip);
    }

    private bool FillsPicture(Rect area, in Matrix3x2 toPixels)
    {
        const float Slack = 0.49f;
        var pixels = area.Transformed(toPixels);
        return toPixels is { M12: 0, M21: 0 }
            && clip.Size == Viewport.PixelSize
            && Larger(pixels.Min) <= Slack
            && Larger(clip.Max - pixels.Max) <= Slack;
    }
}
