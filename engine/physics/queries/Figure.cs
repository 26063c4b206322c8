/*
 * Holds a shape's corners in world space with their bounds, and answers overlap and ray tests on
 * them through Geometry. The number of points picks the kind: none never overlaps or is hit, one
 * is a circle, more are a polygon. Set must run first and again after each move, as the tests read
 * what it stored. The bounds give Overlaps a cheap rejection before it looks for meeting edges
 * and, failing those, for one figure inside the other.
 */
namespace Engine.Physics;

/// <summary>A placed shape for overlap and ray tests: a filled polygon, or one point with a radius.</summary>
internal sealed class Figure
{
    private Vector2[] points = [];
    private int count;

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    public float Radius { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public void Set(ReadOnlySpan<Vector2> corners, float radius, Matrix3x2 placement)
    {
        // The array grows but does not shrink, so entries past the count may be left from an
        // earlier shape and must not be read.
        count = corners.Length;
        if (points.Length < count)
        {
            points = new Vector2[count];
        }

        var min = count == 0 ? placement.Translation : new Vector2(float.MaxValue);
        var max = count == 0 ? placement.Translation : new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            points[i] = Vector2.Transform(corners[i], placement);
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        // The rows' lengths are the scales of the two axes. A circle stays a circle under uneven
        // scaling and takes the larger: radius 0.5 scaled by 2 and 3 becomes 1.5.
        var scale = MathF.Max(new Vector2(placement.M11, placement.M12).Length(), new Vector2(placement.M21, placement.M22).Length());
        Radius = radius * scale;
        Min = min - new Vector2(Radius);
        Max = max + new Vector2(Radius);
    }

    public bool BoundsMeet(Vector2 min, Vector2 max) => Min.X <= max.X && min.X <= Max.X && Min.Y <= max.Y && min.Y <= Max.Y;

    public bool Overlaps(Figure other)
    {
        if (count == 0 || other.count == 0 || !BoundsMeet(other.Min, other.Max))
        {
            return false;
        }

        // The figure with more points does the work, because EdgesMeet looks for a circle in its
        // argument. Equal counts stay here, so the swapped call cannot swap back.
        return count >= other.count ? EdgesMeet(other) || Nested(other) : other.Overlaps(this);
    }

    /// <summary>Where a ray of unit direction first meets the figure; from inside, that is where it starts.</summary>
    public bool Cast(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = -direction;
        if (Contains(origin))
        {
            return true;
        }

        if (count == 1)
        {
            distance = Geometry.RayToCircle(origin, direction, points[0], Radius);
            normal = (origin + (direction * distance) - points[0]).Normalized();
            return distance <= length;
        }

        distance = float.PositiveInfinity;
        for (int i = 0, before = count - 1; i < count; before = i++)
        {
            var reach = Geometry.RayToSegment(origin, direction, points[before], points[i]);
            if (reach < distance)
            {
                distance = reach;
                var edge = (points[i] - points[before]).Normalized();
                normal = new Vector2(-edge.Y, edge.X);
            }
        }

        // Which way the edge's normal points depends on the winding of the corners. The origin is
        // outside by now, so the side facing the ray is the outer one.
        normal = Vector2.Dot(normal, direction) > 0 ? -normal : normal;
        return float.IsFinite(distance) && distance <= length;
    }

    /// <summary>
    /// One point of each is enough once no edges cross, since a figure is then wholly inside or
    /// wholly outside the other.
    /// </summary>
    private bool Nested(Figure other) => Contains(other.points[0]) || other.Contains(points[0]);

    private bool EdgesMeet(Figure other)
    {
        var reach = Radius + other.Radius;
        var min = other.Min - new Vector2(Radius);
        var max = other.Max + new Vector2(Radius);
        // Starting from the last point closes the outline. A lone point gives one edge of zero
        // length, which is how two circles are compared.
        for (int i = 0, before = count - 1; i < count; before = i++)
        {
            var from = points[before];
            var to = points[i];
            if (MathF.Max(from.X, to.X) < min.X || MathF.Min(from.X, to.X) > max.X)
            {
                continue;
            }

            if (other.count == 1 && Geometry.DistanceSquared(other.points[0], from, to) <= reach * reach)
            {
                return true;
            }

            for (int j = 0, previous = other.count - 1; j < other.count; previous = j++)
            {
                if (Geometry.SegmentsCross(from, to, other.points[previous], other.points[j]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool Contains(Vector2 point) =>
        count == 1 ? Vector2.DistanceSquared(point, points[0]) <= Radius * Radius : Geometry.PolygonContains(Points, point);
}
