using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>One frame as textured triangles, back to front, in as few batches as their order allows.</summary>
public sealed partial class DrawList
{
    private readonly List<Vertex> vertices = new(16384);
    private readonly List<DrawBatch> batches = new(256);
    private readonly Stack<Rect> outerClips = new();
    private Rect clip;

    /// <summary>
    /// Set on a list that nobody sees, drawn only for the pixels that it makes: it leaves out nothing for lying outside the
    /// picture or for being transparent, figures draw the parts that their animations may show, and the pictures that it uses
    /// are kept as long as a ride lasts, shown or not.
    /// </summary>
    internal bool IsRehearsal { get; init; }

    /// <summary>Takes what is drawn from its own space (the world, or the canvas) to pixels.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; private set; }

    /// <summary>True when something opaque fills the picture, so that clearing it first would be wasted.</summary>
    public bool HidesBackground { get; private set; }

    /// <summary>A region of plain white, for drawing flat colour.</summary>
    public AtlasRegion White => Atlas.Current.White;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Confines drawing to a rectangle of the view, within the current clip, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        outerClips.Push(clip);
        var pixels = area.Transformed(View);
        clip = clip.Intersection(Rect.FromCorners(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)));
    }

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>
    /// Fades what was drawn since a vertex toward the edges of a rectangle of the view, to nothing at the edge, over the depths
    /// given for the left, bottom, right and top (0: no fade there). Each vertex is faded by where it stands.
    /// </summary>
    public void FadeEdges(int fromVertex, Rect area, Vector4 depths)
    {
        if (!Matrix3x2.Invert(View, out var toArea))
        {
            return;
        }

        var drawn = CollectionsMarshal.AsSpan(vertices)[fromVertex..];
        for (var i = 0; i < drawn.Length; i++)
        {
            var at = Vector2.Transform(drawn[i].Position, toArea);
            var share = Reach(at.X - area.Left, depths.X) * Reach(at.Y - area.Bottom, depths.Y)
                * Reach(area.Right - at.X, depths.Z) * Reach(area.Top - at.Y, depths.W);
            if (share < 1)
            {
                var tint = drawn[i].Tint;
                drawn[i] = drawn[i] with { Tint = (tint & 0x00ffffffu) | (uint)(((tint >> 24) * share) + 0.5f) << 24 };
            }
        }
    }

    /// <summary>Draws a region of a texture over a rectangle.</summary>
    public void Quad(AtlasRegion region, Rect area, in Matrix3x2 transform, in Paint paint)
    {
        Use(region.Texture, paint);
        AddQuad(area, region.UvAt(Vector2.Zero), region.UvAt(Vector2.One), transform * View, Vertex.Pack(paint.Color));
    }

    /// <summary>Draws a mesh, three vertices to a triangle. The vertices' tints are multiplied by the paint's colour.</summary>
    public void Triangles(Texture texture, ReadOnlySpan<Vertex> mesh, in Matrix3x2 transform, in Paint paint, bool isOpaque = false)
    {
        Use(texture, paint, isOpaque);
        var toPixels = transform * View;
        var tint = Vertex.Pack(paint.Color);
        foreach (var vertex in mesh)
        {
            vertices.Add(new Vertex(Vector2.Transform(vertex.Position, toPixels), vertex.Uv, Multiply(vertex.Tint, tint)));
        }

        Extend(mesh.Length);
    }

    internal void Reset(Color background)
    {
        vertices.Clear();
        batches.Clear();
        outerClips.Clear();
        clip = IsRehearsal ? Rehearsal.Everywhere : Rect.FromCorners(Vector2.Zero, Viewport.PixelSize);
        Background = background;
        HidesBackground = false;
    }

    private static uint Multiply(uint a, uint b)
    {
        if (b == uint.MaxValue)
        {
            return a;
        }

        var product = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            product |= (a >> shift & 0xff) * (b >> shift & 0xff) / 255 << shift;
        }

        return product;
    }

    private static float Reach(float distance, float depth) => depth > 0 ? Math.Clamp(distance / depth, 0, 1) : 1;

    private static bool KeepsOpacity(in Paint paint) => paint.Color.A >= 1 && paint.Look != Look.Additive;

    private void Use(Texture texture, in Paint paint, bool isOpaque = false)
    {
        var dark = paint.Look == Look.Flash ? Vector3.One : new Vector3(paint.Dark.R, paint.Dark.G, paint.Dark.B);
        var state = new DrawState(texture, clip, paint.Look, dark, isOpaque && KeepsOpacity(paint));
        if (batches.Count > 0 && batches[^1].Count == 0)
        {
            batches.RemoveAt(batches.Count - 1);
        }

        if (batches.Count == 0 || batches[^1].State != state)
        {
            batches.Add(new DrawBatch(state, vertices.Count, 0));
            texture.IdleFrames = IsRehearsal ? -Atlas.FramesUntilShownAhead : Math.Min(texture.IdleFrames, 0);
        }
    }

    private void Extend(int count) => batches[^1] = batches[^1] with { Count = batches[^1].Count + count };

    private void AddQuad(Rect area, Vector2 uvMin, Vector2 uvMax, in Matrix3x2 toPixels, uint tint)
    {
        var (min, max) = (area.Min, area.Max);
        var a = new Vertex(Vector2.Transform(min, toPixels), uvMin, tint);
        var b = new Vertex(Vector2.Transform(new Vector2(max.X, min.Y), toPixels), new Vector2(uvMax.X, uvMin.Y), tint);
        var c = new Vertex(Vector2.Transform(max, toPixels), uvMax, tint);
        var d = new Vertex(Vector2.Transform(new Vector2(min.X, max.Y), toPixels), new Vector2(uvMin.X, uvMax.Y), tint);
        vertices.AddRange((ReadOnlySpan<Vertex>)[a, b, c, a, c, d]);
        Extend(6);
    }
}
