using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverCollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Engine.Physics;

/// <summary>
/// An edge that knows its neighbours leaves a circle beyond either of its corners to the neighbour there, and the search checks
/// each impact that it finds at that impact's own moment. A circle whose centre comes to a corner between the moments of the two
/// edges' impacts, which lie a fraction of a millimetre apart, is left by each edge to the other, and its step ends with it
/// wherever the solve put it. When that is through the surface, the edges hold it underneath from then on. So each edge that a
/// circle's centre may reach during the step stands alone, without its neighbours, until the step ends; only an impact hard
/// enough to carry the centre through the surface in one step needs that.
/// </summary>
internal sealed partial class ImpactSearch
{
    // The solver takes an impact only before this share of the step.
    private const float LatestImpact = 0.9999988f;

    private readonly List<(EdgeShape Edge, bool HasBefore, bool HasAfter)> loneEdges = [];

    /// <summary>Lets each edge that the solve has put a circle's centre through take the circle wherever the search meets it.</summary>
    private void StandEdgesAlone()
    {
        for (var contact = solver.ContactManager.ContactList.Next; contact != solver.ContactManager.ContactList; contact = contact.Next)
        {
            var (edgeFixture, circle) = (contact.FixtureA.Shape, contact.FixtureB.Shape) switch
            {
                (EdgeShape, CircleShape) => (contact.FixtureA, contact.FixtureB),
                (CircleShape, EdgeShape) => (contact.FixtureB, contact.FixtureA),
                _ => (null, null),
            };
            if (edgeFixture?.Shape is EdgeShape edge && (edge.HasVertex0 || edge.HasVertex3) && IsSearched(contact)
                && IsCarriedThrough(circle!, edgeFixture) && IsLeftThrough(circle!))
            {
                loneEdges.Add((edge, edge.HasVertex0, edge.HasVertex3));
                edge.HasVertex0 = false;
                edge.HasVertex3 = false;
            }
        }
    }

    /// <summary>
    /// Whether the straight line from where the circle's centre starts the step to where the solve put it crosses the edge from
    /// the side that it faces, the left of its way from its first corner to its last.
    /// </summary>
    private bool IsCarriedThrough(Fixture circle, Fixture edge)
    {
        if (!TrySweep(circle.Body, circle.Shape, pointsA, out _, out _) || !TrySweep(edge.Body, edge.Shape, pointsB, out _, out _))
        {
            return false;
        }

        // Each sweep holds the shape's core points where the step ends, and then where it started.
        var (to, from) = (pointsA[0], pointsA[1]);
        var (first, last) = (pointsB[0], pointsB[1]);
        var (startFirst, startLast) = (pointsB[2], pointsB[3]);
        var before = Cross(startFirst, startLast, from);
        var after = Cross(first, last, to);
        return before > 0 && after <= 0 && Cross(from, to, first) * Cross(from, to, last) <= 0;
    }

    /// <summary>
    /// Whether the search would let every impact of the circle with an edge go, as it checks each at its own moment. The solver
    /// makes such a contact with the edge first.
    /// </summary>
    private bool IsLeftThrough(Fixture circle)
    {
        for (var link = circle.Body.ContactList; link is not null; link = link.Next)
        {
            var contact = link.Contact;
            if (contact.FixtureA.Shape is EdgeShape edge && contact.FixtureB == circle && IsSearched(contact) && IsTakenAtImpact(contact, edge))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the search finds an impact between the edge and the circle, and the edge meets the circle there.</summary>
    private bool IsTakenAtImpact(Contact contact, EdgeShape edge)
    {
        var (edgeSweep, circleSweep) = (SweepOf(contact.FixtureA.Body), SweepOf(contact.FixtureB.Body));
        var input = new TOIInput
        {
            ProxyA = new DistanceProxy(edge, contact.ChildIndexA),
            ProxyB = new DistanceProxy(contact.FixtureB.Shape, contact.ChildIndexB),
            SweepA = edgeSweep,
            SweepB = circleSweep,
            TMax = 1,
        };
        TimeOfImpact.CalculateTimeOfImpact(out var impact, ref input);
        if (impact.State != TOIOutputState.Touching || impact.T > LatestImpact)
        {
            return false;
        }

        // The solver moves both bodies to the moment of impact this way before it looks.
        edgeSweep.Advance(impact.T);
        circleSweep.Advance(impact.T);
        edgeSweep.GetTransform(out var edgePose, 0);
        circleSweep.GetTransform(out var circlePose, 0);
        var manifold = default(Manifold);
        SolverCollision.CollideEdgeAndCircle(ref manifold, edge, ref edgePose, (CircleShape)contact.FixtureB.Shape, ref circlePose);
        return manifold.PointCount > 0;
    }

    private Sweep SweepOf(SolverBody body)
    {
        var start = new Start(body, body.WorldCenter.X, body.WorldCenter.Y, body.Rotation);
        if (body.BodyType != BodyType.Static)
        {
            TryFindStart(body, out start);
        }

        return new Sweep
        {
            LocalCenter = body.LocalCenter,
            C0 = new(start.X, start.Y),
            A0 = start.Rotation,
            C = body.WorldCenter,
            A = body.Rotation,
        };
    }

    private static double Cross(Point origin, Point a, Point b) =>
        ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));
}
