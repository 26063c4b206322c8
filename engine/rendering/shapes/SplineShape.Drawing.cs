/*
 * Draws the last bake's columns and outline in the object's own space: first the fill, then the
 * edge strips over it. Draw turns the screen into a local rectangle for culling, and DrawFill and
 * DrawEdges add quads to the shared Mesh. Flush hands these to the draw list and empties Mesh, so
 * each batch has to be flushed before the next one starts.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

public sealed partial class SplineShape
{
    // How far an edge sprite may stand out from the outline, for culling.
    private const float EdgeReach = 2;

    /// <summary>Shared by every shape, as one is drawn at a time: a shape that comes into sight then grows no list of its own.</summary>
    private static List<Vertex> Mesh => HostLocal<MeshUnderWay>.Value.Vertices;

    public override bool IsSeenIn(Rect view) =>
        Style != null && Bounds.Overlaps(Rect.FromCorners(view.Min - new Vector2(EdgeReach), view.Max + new Vector2(EdgeReach)));

    public override void Draw(DrawList list)
    {
        if (Style == null || !Matrix3x2.Invert(Owner.LocalToWorld * list.View, out var toLocal))
        {
            return;
        }

        var seen = Rect.FromCorners(Vector2.Zero, Viewport.PixelSize).Transformed(toLocal);
        var tile = Style.Texture?.Tile(Tiling.Both);
        // Without an opaque texture the bands are a pass of their own on plain white. A texture
        // that is not opaque then follows untinted, while an opaque one needs only the second
        // pass.
        if (tile is not { IsOpaque: true })
        {
            DrawFill(list, Style, seen, null, Style.Bands);
        }

        if (tile != null)
        {
            DrawFill(list, Style, seen, tile.Region.Texture, tile.IsOpaque ? Style.Bands : [], tile.IsOpaque);
        }

        if (Style.Edges.Length > 0)
        {
            DrawEdges(list, Style.Edges, seen);
        }
    }

    private void DrawFill(DrawList list, ShapeStyle style, Rect seen, Texture? texture, ShapeStyle.Band[] bands, bool isOpaque = true)
    {
        // Patterns are laid out in the world, so that they run on from one shape into the next.
        var repeat = style.Texture?.Bounds.Size ?? Vector2.One;
        // Whole repeats are dropped, which leaves the pattern in place: at x 10.5 with a repeat of
        // 4 the origin is 2.5, two tiles less.
        var origin = new Vector2(Owner.Position.X % repeat.X, Owner.Position.Y % repeat.Y);
        var plain = list.White.UvAt(new Vector2(0.5f));
        Vertex Corner(ShapeFill.Side side, float depth, uint tint)
        {
            var point = new Vector2(side.X, side.Top - MathF.Min(depth, side.Depth));
            var down = style.TextureFollowsSurface ? side.Top - point.Y : -(origin.Y + point.Y);
            return new Vertex(point, texture == null ? plain : new Vector2(origin.X + point.X, down) / repeat, tint);
        }

        // There is one layer more than there are bands. Stops at depths 1 and 3 give the first
        // colour down to 1, a blend from 1 to 3, and the second colour from there to the bottom,
        // where Corner clamps the depth. No bands give one white layer.
        for (var band = 0; band <= bands.Length; band++)
        {
            var from = band == 0 ? 0 : bands[band - 1].Depth;
            var to = band == bands.Length ? float.MaxValue : bands[band].Depth;
            var upper = Vertex.Pack(bands.Length == 0 ? Color.White : bands[Math.Max(band - 1, 0)].Color);
            var lower = Vertex.Pack(bands.Length == 0 ? Color.White : bands[Math.Min(band, bands.Length - 1)].Color);
            // The top byte stays 255 only if both colours have it so; a single lesser stop makes
            // the whole batch not opaque.
            isOpaque &= (upper & lower) >> 24 == byte.MaxValue;
            foreach (var (left, right) in fill.Columns)
            {
                // Two stops at one depth leave an empty layer, which is skipped and so makes the
                // hard line.
                if (to > from && right.X > seen.Min.X && left.X < seen.Max.X && MathF.Max(left.Top, right.Top) - from > seen.Min.Y)
                {
                    AddQuad(Corner(left, from, upper), Corner(right, from, upper), Corner(right, to, lower), Corner(left, to, lower));
                }
            }
        }

        Flush(list, texture ?? list.White.Texture, isOpaque);
    }

    private void DrawEdges(DrawList list, Sprite[] edges, Rect seen)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var next = (i + 1) % outline.Count;
            if (FacesUp(i) && outline[next].X > seen.Min.X - EdgeReach && outline[i].X < seen.Max.X + EdgeReach)
            {
                // The cast makes a negative index huge, so any index out of range falls back to
                // the first sprite. Draw has checked that there is one.
                var sprite = edges[(uint)spriteIndices[i] < edges.Length ? spriteIndices[i] : 0];
                var (topLeft, bottomLeft) = Rung(i, sprite);
                var (topRight, bottomRight) = Rung(next, sprite);
                AddQuad(topLeft, topRight, bottomRight, bottomLeft);
                // Flushed edge by edge, since the next edge may use another texture.
                Flush(list, sprite.Tile(Tiling.Across).Region.Texture, false);
            }
        }
    }

    private Vector2 EdgeFrom(int index) => outline[(index + 1) % outline.Count] - outline[index];

    /// <summary>
    /// The outline runs clockwise, so its upper edges are those that go right.
    /// </summary>
    private bool FacesUp(int index) => EdgeFrom(index).X > 0;

    /// <summary>The top and bottom of an edge sprite where it crosses a corner of the outline.</summary>
    private (Vertex Top, Vertex Bottom) Rung(int index, Sprite sprite)
    {
        var previous = (index + outline.Count - 1) % outline.Count;
        // Where only one of the two edges faces up, it stands in for both, so the strip keeps its
        // own direction at its end.
        var before = EdgeFrom(FacesUp(previous) ? previous : index).Normalized();
        var after = EdgeFrom(FacesUp(index) ? index : previous).Normalized();
        var along = (before + after).Normalized();
        // Dividing by the cosine of half the turn keeps the strip's thickness round the corner: a
        // right angle lengthens the mitre to about 1.41. The floor of 0.5 limits it to twice the
        // length.
        var mitre = new Vector2(-along.Y, along.X) / MathF.Max(Vector2.Dot(along, after), 0.5f);
        if (FacesUp(previous) != FacesUp(index))
        {
            // A strip ends upright, as the fill does, or the fill would show beside it where two shapes join.
            mitre = Vector2.UnitY / MathF.Max(along.X, 0.5f);
        }

        var strip = sprite.Bounds;
        // Measured along x in the world and not along the slope, so that strips of neighbouring
        // edges and unrotated, unscaled shapes line up.
        var u = (Owner.Position.X % strip.Width + outline[index].X) / strip.Width;
        return (
            new Vertex(outline[index] + mitre * strip.Max.Y, new Vector2(u, 0), uint.MaxValue),
            new Vertex(outline[index] + mitre * strip.Min.Y, new Vector2(u, 1), uint.MaxValue));
    }

    /// <summary>
    /// Takes the corners in order round the quad and splits it along the diagonal from a to c.
    /// </summary>
    private void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => Mesh.AddRange(a, b, c, a, c, d);

    private void Flush(DrawList list, Texture texture, bool isOpaque)
    {
        list.Triangles(texture, CollectionsMarshal.AsSpan(Mesh), Owner.LocalToWorld, Paint, isOpaque);
        Mesh.Clear();
    }

    private sealed class MeshUnderWay
    {
        public List<Vertex> Vertices { get; } = [];
    }
}
