using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// A closed <see cref="Spline"/>, filled and edged in a <see cref="ShapeStyle"/>. Changes to it count once they are baked.
/// </summary>
public sealed partial class SplineShape : Renderer
{
    private readonly List<Vector2> outline = [];
    private readonly List<int> spriteIndices = [];
    private readonly ShapeFill fill = new();
    private Rect bounds;

    /// <summary>The corners of a shape that is laid out in a file, clockwise.</summary>
    [Authored] private Vector2[] points = [];

    public Spline Spline { get; } = new();

    [Authored]
    public ShapeStyle? Style { get; set; }

    /// <summary>The polygon of the last bake, in the object's own space.</summary>
    public ReadOnlySpan<Vector2> Outline => CollectionsMarshal.AsSpan(outline);

    public override Rect LocalBounds => bounds;

    /// <summary>Replaces the box used for culling, until the next bake.</summary>
    public void SetLocalBounds(Rect box) => bounds = box;

    public void BakeMesh()
    {
        Spline.Flatten(outline, spriteIndices);
        fill.Build(Outline);
        var (min, max) = outline.Count > 0 ? (outline[0], outline[0]) : default;
        foreach (var point in outline)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        bounds = Rect.FromCorners(min, max);
    }

    /// <summary>
    /// Gives the object's <see cref="OutlineCollider"/>, if it has one, the polygon of the last <see cref="BakeMesh"/>.
    /// </summary>
    public void BakeCollider() => Get<OutlineCollider>()?.SetPoints(Outline);

    public void Bake()
    {
        BakeMesh();
        BakeCollider();
    }

    protected override void OnCreated()
    {
        foreach (var point in points)
        {
            Spline.Insert(Spline.Count, point);
        }

        if (points.Length > 0)
        {
            Bake();
        }
    }
}
