using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A closed outline of any form, for ground. Its edges block; triggers and overlap queries also meet its inside.</summary>
public sealed class OutlineCollider : Collider
{
    private const float ShortestEdge = 0.02f;

    [ThreadStatic] private static EdgeShape? scratchEdge;

    [Authored] private List<Vector2> points = [];

    /// <summary>
    /// Only edges that face upwards block, and their ends have no corners, so wheels roll smoothly from one outline onto
    /// another that overlaps it. The points must run clockwise.
    /// </summary>
    [Authored] private bool topOnly;

    private protected override ReadOnlySpan<Vector2> Corners => CollectionsMarshal.AsSpan(points);

    /// <summary>Replaces the outline with these local points. Queries see it at once.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> outline)
    {
        points.Clear();
        foreach (var point in outline)
        {
            if (points.Count == 0 || (IsApart(point, points[^1]) && IsApart(point, points[0])))
            {
                points.Add(point);
            }
        }

        Reshape();
    }

    private protected override IEnumerable<Shape> ShapesOf(Figure local)
    {
        var corners = local.Points.ToArray();
        if (corners.Length < 3)
        {
            yield break;
        }

        // Single edges that know their neighbours roll like a chain, which the solver would take apart anew at every test.
        for (var i = 0; i < corners.Length; i++)
        {
            var before = corners[(i + corners.Length - 1) % corners.Length];
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var after = corners[(i + 2) % corners.Length];
            if (Blocks(from, to))
            {
                // Each fixture keeps a copy of its shape, so one edge serves for them all.
                var edge = scratchEdge ??= new EdgeShape(default, default);
                edge.Set(from.ToSolver(), to.ToSolver());
                edge.HasVertex0 = true;
                edge.HasVertex3 = true;
                edge.Vertex0 = (Blocks(before, from) ? before : from - (to - from)).ToSolver();
                edge.Vertex3 = (Blocks(to, after) ? after : to + (to - from)).ToSolver();
                yield return edge;
            }
        }
    }

    private static bool IsApart(Vector2 a, Vector2 b) => Vector2.Distance(a, b) >= ShortestEdge;

    private bool Blocks(Vector2 from, Vector2 to) => !topOnly || to.X - from.X > ShortestEdge / 2;
}
