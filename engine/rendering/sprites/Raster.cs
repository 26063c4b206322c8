namespace Engine.Rendering;

/// <summary>
/// A sprite at one density. Filling pixels is what a frame costs without a graphics card, so a raster knows which of its
/// parts are empty and which need no blending.
/// </summary>
internal sealed class Raster
{
    private const int ColumnWidth = 48;
    private const int ShortestOpaqueRun = 24;
    private const uint OpaqueAlpha = 0xff000000;

    private Piece[]? pieces;
    private bool? hasOpaqueBottom;

    /// <summary>A texture that may lose its pixels to the graphics card is measured at once, while they are here.</summary>
    public Raster(AtlasRegion region)
    {
        Region = region;
        if (region.Texture.IsDrawnOnce)
        {
            _ = Pieces;
            _ = HasOpaqueBottom;
        }
    }

    public AtlasRegion Region { get; }

    /// <summary>Rectangles that cover all that shows, the opaque ones first.</summary>
    public Piece[] Pieces => pieces ??= Cut();

    public bool IsOpaque => Pieces is [{ IsOpaque: true } only] && only.Min == Vector2.Zero && only.Max == Vector2.One;

    public bool HasOpaqueBottom => hasOpaqueBottom ??= !Row(Region.Height - 1).ContainsAnyInRange(0u, OpaqueAlpha - 1);

    private ReadOnlySpan<uint> Row(int y) =>
        Region.Texture.Pixels.Slice((Region.Y + y) * (int)Region.Texture.Size.X + Region.X, Region.Width);

    private Piece[] Cut()
    {
        var found = new List<Piece>();
        for (var left = 0; left < Region.Width; left += ColumnWidth)
        {
            var right = Math.Min(left + ColumnWidth, Region.Width);
            var (top, solidTop, solidBottom, bottom) = Measure(Math.Max(left - 1, 0), Math.Min(right + 1, Region.Width));
            Add(found, left, right, top, solidTop, false);
            Add(found, left, right, solidTop, solidBottom, true);
            Add(found, left, right, solidBottom, bottom, false);
        }

        return [.. found.OrderByDescending(piece => piece.IsOpaque)];
    }

    /// <summary>Finds a column's visible rows and its longest opaque run, each with a pixel to spare for filtering.</summary>
    private (int Top, int SolidTop, int SolidBottom, int Bottom) Measure(int left, int right)
    {
        int top = Region.Height, bottom = 0, run = 0, longest = 0, longestEnd = 0;
        for (var y = 0; y < Region.Height; y++)
        {
            var row = Row(y)[left..right];
            if (row.ContainsAnyExcept(0u))
            {
                top = Math.Min(top, Math.Max(y - 1, 0));
                bottom = Math.Min(y + 2, Region.Height);
            }

            run = row.ContainsAnyInRange(0u, OpaqueAlpha - 1) ? 0 : run + 1;
            if (run > longest)
            {
                (longest, longestEnd) = (run, y + 1);
            }
        }

        if (longest < Math.Min(ShortestOpaqueRun, Region.Height))
        {
            return (top, bottom, bottom, bottom);
        }

        var start = longestEnd - longest;
        return (top, start == 0 ? 0 : start + 1, longestEnd == Region.Height ? longestEnd : longestEnd - 1, bottom);
    }

    private void Add(List<Piece> found, int left, int right, int top, int bottom, bool isOpaque)
    {
        if (bottom <= top)
        {
            return;
        }

        var size = new Vector2(Region.Width, Region.Height);
        var piece = new Piece(new Vector2(left, size.Y - bottom) / size, new Vector2(right, size.Y - top) / size, isOpaque);
        var neighbour = found.FindLastIndex(other =>
            other.IsOpaque == isOpaque && other.Max == piece.Max with { X = piece.Min.X } && other.Min.Y == piece.Min.Y);
        if (neighbour < 0)
        {
            found.Add(piece);
        }
        else
        {
            found[neighbour] = found[neighbour] with { Max = piece.Max };
        }
    }

    /// <summary>A rectangle in fractions of the sprite, y up.</summary>
    public readonly record struct Piece(Vector2 Min, Vector2 Max, bool IsOpaque);
}
