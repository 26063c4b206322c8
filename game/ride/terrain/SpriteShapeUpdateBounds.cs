namespace Rimfall.Ride;

/// <summary>Keeps a shape's culling box round its points, for a shape that is edited without being baked.</summary>
public sealed class SpriteShapeUpdateBounds : Component
{
    private SplineShape shape = null!;
    private Rect lastBounds;

    protected override void OnFirstFrame() => shape = Require<SplineShape>();

    protected override void OnFrame()
    {
        var bounds = Grow(default, Owner.Position.XY());
        for (var i = 0; i < shape.Spline.Count; i++)
        {
            bounds = Grow(bounds, shape.Spline.GetPosition(i));
        }

        if (bounds != lastBounds)
        {
            lastBounds = bounds;
            shape.SetLocalBounds(bounds);
        }
    }

    private static Rect Grow(Rect box, Vector2 point) => box.Union(Rect.FromCorners(point, point));
}
