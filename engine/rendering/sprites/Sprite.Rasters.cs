using SkiaSharp;

namespace Engine.Rendering;

public sealed partial class Sprite
{
    // Densities double from level to level; the native one suits a sprite shown at its own size on the canvas.
    private const int NativeLevel = 3;
    private const int LevelCount = 7;
    private const float LongestSide = 4096;
    private const float ToleratedBlur = 1.15f;

    // Rasterising scenery again stalls a frame, which is worse than a short zoom showing it a little soft.
    private const float ToleratedBlurWhenLarge = 1.7f;
    private const float LargeArea = 700 * 700;

    private readonly Raster?[] levels = new Raster?[LevelCount];
    private readonly Raster?[] tiles = new Raster?[(int)Tiling.Both + 1];

    /// <summary>The sprite's pixels for showing it at about this many pixels to each of its own units.</summary>
    public AtlasRegion RegionAt(float density) => RasterAt(density).Region;

    internal Raster RasterAt(float density)
    {
        var atlas = Atlas.Current;
        var doublings = MathF.Ceiling(MathF.Log2(density / atlas.Scale / ToleratedBlur));
        var wanted = (int)Math.Clamp(NativeLevel + doublings, 0, LevelCount - 1);
        if (IsLive(levels[wanted]))
        {
            return levels[wanted]!;
        }

        var isLarge = Size.X * Size.Y >= LargeArea;
        if (isLarge && wanted > 0 && IsLive(levels[wanted - 1]) && density <= DensityOf(wanted - 1) * ToleratedBlurWhenLarge)
        {
            return levels[wanted - 1]!;
        }

        if (isLarge && wanted < LevelCount - 1 && IsLive(levels[wanted + 1]))
        {
            return levels[wanted + 1]!;
        }

        var sharpest = Array.FindLast(levels, static raster => IsLive(raster));
        return sharpest != null && !atlas.TakeRefinement() ? sharpest : levels[wanted] = Rasterise(DensityOf(wanted), Tiling.None);
    }

    /// <summary>The sprite as a repeating texture of its own.</summary>
    internal Raster Tile(Tiling tiling)
    {
        ref var tile = ref tiles[(int)tiling];
        return IsLive(tile) ? tile! : tile = Rasterise(DensityOf(NativeLevel) * DefaultPixelsPerUnit / PixelsPerUnit, tiling);
    }

    /// <summary>Draws the sprite over the given size, from the canvas's origin.</summary>
    public void DrawOn(SKCanvas canvas, int width, int height)
    {
        try
        {
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(drawing.Value);
        }
        catch (Exception exception)
        {
            HostLog.Error($"{Path}: the drawing is broken: {exception.Message}");
        }
    }

    private static bool IsLive(Raster? raster) => raster is { Region.Texture.IsDisposed: false };

    private static float DensityOf(int level) => MathF.ScaleB(Atlas.Current.Scale, level - NativeLevel);

    private Raster Rasterise(float density, Tiling tiling)
    {
        var pixels = Vector2.Clamp(Vector2.Round(Size * density), Vector2.One, new Vector2(LongestSide));
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        return new Raster(Atlas.Current.Place(width, height, tiling, canvas => DrawOn(canvas, width, height)));
    }
}
