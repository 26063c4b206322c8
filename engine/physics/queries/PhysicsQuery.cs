namespace Engine.Physics;

/// <summary>
/// Asks what is where, among the running colliders (triggers included) on the mask's layers. Lists are emptied first.
/// A ray that starts inside a collider hits it at distance 0.
/// </summary>
public static class PhysicsQuery
{
    private static Figure Probe => HostLocal<Figure>.Value;

    public static bool Ray(Vector2 origin, Vector2 direction, float length, LayerMask mask, out RayHit nearest)
    {
        nearest = default;
        direction = direction.Normalized();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (Hits(collider, origin, direction, length, mask, out var hit))
            {
                nearest = hit;
                length = hit.Distance;
            }
        }

        return nearest.Collider is not null;
    }

    /// <summary>One hit for each collider on the ray, nearest first.</summary>
    public static void RayAll(Vector2 origin, Vector2 direction, float length, LayerMask mask, List<RayHit> hits)
    {
        hits.Clear();
        direction = direction.Normalized();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (Hits(collider, origin, direction, length, mask, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.SortNearlySorted(static hit => hit.Distance);
    }

    public static void Circle(Vector2 centre, float radius, LayerMask mask, List<Collider> found)
    {
        Probe.Set([centre], radius, Matrix3x2.Identity);
        Collect(Probe, mask, found);
    }

    /// <summary>Everything that a box, turned by the angle, touches on its way; the distance may be 0.</summary>
    public static void BoxCast(
        Vector2 centre, Vector2 size, float angle, Vector2 direction, float distance, LayerMask mask, List<Collider> found)
    {
        Span<Vector2> box = stackalloc Vector2[4];
        BoxCollider.WriteCorners(size, box);

        // The swept area is a hexagon: the three corners round the hindmost one at the start, the opposite three at the end.
        var travel = (direction.Normalized() * distance).Rotated(-angle);
        var hindmost = travel.X >= 0 ? (travel.Y >= 0 ? 0 : 3) : (travel.Y >= 0 ? 1 : 2);
        Span<Vector2> swept = stackalloc Vector2[6];
        for (var i = 0; i < 3; i++)
        {
            swept[i] = box[(hindmost + 3 + i) % 4];
            swept[i + 3] = box[(hindmost + 1 + i) % 4] + travel;
        }

        Probe.Set(swept, 0, Matrix3x2.CreateRotation(angle * Scalar.DegToRad) * Matrix3x2.CreateTranslation(centre));
        Collect(Probe, mask, found);
    }

    private static void Collect(Figure probe, LayerMask mask, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (mask.Contains(collider.Owner.Layer) && probe.Overlaps(collider.Figure))
            {
                found.Add(collider);
            }
        }
    }

    private static bool Hits(Collider collider, Vector2 origin, Vector2 direction, float length, LayerMask mask, out RayHit hit)
    {
        hit = default;
        var end = origin + (direction * MathF.Min(length, float.MaxValue));
        if (!mask.Contains(collider.Owner.Layer)
            || !collider.Figure.BoundsMeet(Vector2.Min(origin, end), Vector2.Max(origin, end))
            || !collider.Figure.Cast(origin, direction, length, out var distance, out var normal))
        {
            return false;
        }

        hit = new RayHit(collider, origin + (direction * distance), normal, distance);
        return true;
    }
}
