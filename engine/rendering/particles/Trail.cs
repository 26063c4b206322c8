namespace Engine.Rendering;

/// <summary>A fading ribbon along the path that its object has taken.</summary>
[RunOrder(FollowRig.Order + 1)]
public sealed class Trail : Renderer
{
    private readonly List<(Vector2 Position, float Time)> points = [];

    /// <summary>Stretched along the ribbon, its right edge at the head. Without one the ribbon is plain.</summary>
    [Authored] private Sprite? sprite;

    [Authored] private float lifetime = 0.3f;
    [Authored] private float width = 0.3f;
    [Authored] private float minDistance = 0.1f;
    [Authored] private float[] widthOverLife = [1, 0];
    [Authored] private Color[] colorOverLife = [];

    [Authored]
    public bool IsEmitting { get; set; } = true;

    public int PointCount => points.Count;

    public override Rect LocalBounds => new(-width / 2, -width / 2, width, width);

    public override bool IsSeenIn(Rect view) => points.Count > 1;

    internal override bool IsRehearsed => true;

    public void Clear() => points.Clear();

    public override void Draw(DrawList list)
    {
        var region = sprite?.RegionAt(list.PixelsPerUnit(Matrix3x2.Identity) * width / sprite.Size.Y) ?? Atlas.Current.Dot;
        if (list.IsRehearsal)
        {
            // The ribbon that is still to come.
            list.Quad(region, LocalBounds, Owner.LocalToWorld, Paint);
            return;
        }

        var (left, right) = Rung(0, region);
        for (var i = 1; i < points.Count; i++)
        {
            var (nextLeft, nextRight) = Rung(i, region);
            list.Triangles(region.Texture, [left, right, nextRight, left, nextRight, nextLeft], Matrix3x2.Identity, Paint);
            (left, right) = (nextLeft, nextRight);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        // One expired point stays as the tail, so that the ribbon shortens smoothly.
        while (points.Count > 0 && Clock.Time - points[Math.Min(1, points.Count - 1)].Time > lifetime)
        {
            points.RemoveAt(0);
        }

        if (!IsEmitting)
        {
            return;
        }

        // The head follows the object until it is far enough from the point before it to be left behind.
        if (points.Count >= 2 && Vector2.Distance(points[^2].Position, points[^1].Position) < minDistance)
        {
            points.RemoveAt(points.Count - 1);
        }

        points.Add((Owner.Position.XY(), Clock.Time));
    }

    private (Vertex Left, Vertex Right) Rung(int index, AtlasRegion region)
    {
        var (position, time) = points[index];
        var along = (points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position).Normalized();
        var life = Scalar.Clamp01((Clock.Time - time) / lifetime);
        var across = new Vector2(-along.Y, along.X) * width / 2 * Ramp.At(widthOverLife, life);
        var tint = Vertex.Pack(Ramp.At(colorOverLife, life));
        var u = sprite == null ? 0.5f : 1 - life;
        return (
            new Vertex(position + across, region.UvAt(new Vector2(u, 1)), tint),
            new Vertex(position - across, region.UvAt(new Vector2(u, 0)), tint));
    }
}
