/*
 * Stateless arithmetic under Figure's tests. The sign of a cross product tells on which side of a
 * line a point lies, and ratios of them place a hit along a ray. Directions must have unit length
 * for the results to be distances.
 */
namespace Engine.Physics;

/// <summary>Tests between points, rays, segments and polygons. A ray that misses answers infinity.</summary>
internal static class Geometry
{
    /// <summary>Lets a ray through a shared corner hit one of its edges despite rounding.</summary>
    private const float CornerSlack = 1e-4f;

    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, before = polygon.Length - 1; i < polygon.Length; before = i++)
        {
            var a = polygon[before];
            var b = polygon[i];
            // Counts the edges above the point; an odd count is inside. The first test lets
            // through no vertical edge, so the division is never by zero, and it counts a corner
            // shared by two edges once.
            if (a.X > point.X != b.X > point.X && point.Y < a.Y + ((b.Y - a.Y) * (point.X - a.X) / (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(b - a, c - a) * Cross(b - a, d - a) < 0 && Cross(d - c, a - c) * Cross(d - c, b - c) <= 0;

    public static float RayToSegment(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to)
    {
        var slant = Cross(direction, to - from);
        if (slant == 0)
        {
            return float.PositiveInfinity;
        }

        // From (0, 0) along (1, 0) to the edge (2, -1) to (2, 1), slant is 2, distance 4 / 2 = 2
        // and along 1 / 2, its middle.
        var distance = Cross(from - origin, to - from) / slant;
        var along = Cross(from - origin, direction) / slant;
        return distance >= 0 && along is >= -CornerSlack and <= 1 + CornerSlack ? distance : float.PositiveInfinity;
    }

    public static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 centre, float radius)
    {
        var along = Vector2.Dot(centre - origin, direction);
        var aside = Cross(centre - origin, direction);
        // Expects an origin outside the circle, which Cast checks first. With centre (10, 3),
        // radius 5 and a ray along x, the hit is at 10 - 4 = 6.
        return along < 0 || MathF.Abs(aside) > radius ? float.PositiveInfinity : along - MathF.Sqrt((radius * radius) - (aside * aside));
    }

    public static float DistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        var along = edge == Vector2.Zero ? 0 : Scalar.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
        return (point - from - (edge * along)).LengthSquared();
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
