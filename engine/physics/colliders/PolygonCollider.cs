namespace Engine.Physics;

/// <summary>A convex polygon of three to eight points.</summary>
public sealed class PolygonCollider : Collider
{
    [Authored] private Vector2[] points = null!;

    private protected override ReadOnlySpan<Vector2> Corners => points;
}
