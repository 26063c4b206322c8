namespace Engine.Physics;

/// <summary>A point in double precision, for bounds that must hold beyond the rounding of the solver's own arithmetic.</summary>
internal readonly record struct Point(double X, double Y);

/// <summary>The distance between the convex hulls of two sets of points, exact but for double-precision rounding.</summary>
internal static class ConvexDistance
{
    /// <summary>
    /// Zero when the hulls overlap. The scratch spans need room for twice as many points as their set, and one more; the sets
    /// are reordered.
    /// </summary>
    public static double Between(Span<Point> a, Span<Point> b, Span<Point> scratchA, Span<Point> scratchB)
    {
        var hullA = scratchA[..Hull(a, scratchA)];
        var hullB = scratchB[..Hull(b, scratchB)];
        if ((hullB.Length > 2 && Contains(hullB, hullA[0])) || (hullA.Length > 2 && Contains(hullA, hullB[0])))
        {
            return 0;
        }

        // Apart, the nearest two points are a corner of one hull and a point on an edge of the other.
        var nearest = double.MaxValue;
        for (var i = 0; i < hullA.Length; i++)
        {
            var (fromA, toA) = (hullA[i], hullA[(i + 1) % hullA.Length]);
            for (var j = 0; j < hullB.Length; j++)
            {
                var (fromB, toB) = (hullB[j], hullB[(j + 1) % hullB.Length]);
                if (Cross(fromA, toA, fromB) * Cross(fromA, toA, toB) < 0 && Cross(fromB, toB, fromA) * Cross(fromB, toB, toA) < 0)
                {
                    return 0;
                }

                nearest = Math.Min(nearest, Math.Min(ToSegment(fromA, fromB, toB), ToSegment(fromB, fromA, toA)));
            }
        }

        return nearest;
    }

    /// <summary>The hull's corners, anticlockwise, with none on a line between two others; one or two for a point or a segment.</summary>
    private static int Hull(Span<Point> points, Span<Point> hull)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var point = points[i];
            var j = i - 1;
            for (; j >= 0 && (points[j].X > point.X || (points[j].X == point.X && points[j].Y > point.Y)); j--)
            {
                points[j + 1] = points[j];
            }

            points[j + 1] = point;
        }

        if (points.Length == 1)
        {
            hull[0] = points[0];
            return 1;
        }

        var count = 0;
        for (var i = 0; i < points.Length; i++)
        {
            count = Push(hull, count, 2, points[i]);
        }

        var lower = count + 1;
        for (var i = points.Length - 2; i >= 0; i--)
        {
            count = Push(hull, count, lower, points[i]);
        }

        return count - 1;
    }

    private static int Push(Span<Point> hull, int count, int least, Point point)
    {
        while (count >= least && Cross(hull[count - 2], hull[count - 1], point) <= 0)
        {
            count--;
        }

        hull[count] = point;
        return count + 1;
    }

    private static bool Contains(ReadOnlySpan<Point> hull, Point point)
    {
        for (var i = 0; i < hull.Length; i++)
        {
            if (Cross(hull[i], hull[(i + 1) % hull.Length], point) < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static double ToSegment(Point point, Point from, Point to)
    {
        var (edgeX, edgeY) = (to.X - from.X, to.Y - from.Y);
        var length = (edgeX * edgeX) + (edgeY * edgeY);
        var along = length == 0 ? 0 : Math.Clamp((((point.X - from.X) * edgeX) + ((point.Y - from.Y) * edgeY)) / length, 0, 1);
        var (offX, offY) = (point.X - from.X - (edgeX * along), point.Y - from.Y - (edgeY * along));
        return Math.Sqrt((offX * offX) + (offY * offY));
    }

    private static double Cross(Point origin, Point a, Point b) =>
        ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));
}
