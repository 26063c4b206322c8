/*
 * Slices a polygon at the x of each corner, so that between neighbouring cuts its edges are
 * straight from side to side. Build collects the cuts, notes where each edge crosses each slab,
 * then pairs the crossings from the top down into columns. The lists are reused, so a span from
 * Columns holds only until the next Build.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A polygon's inside as upright trapezoids, left to right: easy to cull, and each knows the surface above it.</summary>
internal sealed class ShapeFill
{
    private readonly List<float> cuts = [];
    private readonly List<(int Slab, float Left, float Right)> crossings = [];
    private readonly List<Column> columns = [];

    public ReadOnlySpan<Column> Columns => CollectionsMarshal.AsSpan(columns);

    public void Build(ReadOnlySpan<Vector2> outline)
    {
        FindCuts(outline);
        crossings.Clear();
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            // Both ends of the edge are cuts, so the search succeeds and the loop stops at the
            // right end. A vertical edge adds nothing.
            for (var slab = cuts.BinarySearch(MathF.Min(a.X, b.X)); cuts[slab] < MathF.Max(a.X, b.X); slab++)
            {
                crossings.Add((slab, HeightAt(a, b, cuts[slab]), HeightAt(a, b, cuts[slab + 1])));
            }
        }

        // Down each slab, crossings alternate between entering the polygon and leaving it.
        crossings.Sort(static (a, b) => a.Slab != b.Slab ? a.Slab - b.Slab : (b.Left + b.Right).CompareTo(a.Left + a.Right));
        columns.Clear();
        for (var i = 0; i + 1 < crossings.Count; i += 2)
        {
            var (top, bottom) = (crossings[i], crossings[i + 1]);
            // A rectangle from (0, 0) to (4, 2) gives one column, with top 2 and depth 2 on both
            // sides.
            columns.Add(new Column(
                new Side(cuts[top.Slab], top.Left, top.Left - bottom.Left),
                new Side(cuts[top.Slab + 1], top.Right, top.Right - bottom.Right)));
        }
    }

    /// <summary>
    /// Returns b's exact height at b, so that edges meeting there agree despite rounding.
    /// </summary>
    private static float HeightAt(Vector2 a, Vector2 b, float x) => x == b.X ? b.Y : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);

    private void FindCuts(ReadOnlySpan<Vector2> outline)
    {
        cuts.Clear();
        foreach (var point in outline)
        {
            if (cuts.BinarySearch(point.X) is < 0 and var missing)
            {
                cuts.Insert(~missing, point.X);
            }
        }
    }

    public readonly record struct Side(float X, float Top, float Depth);

    public readonly record struct Column(Side Left, Side Right);
}
