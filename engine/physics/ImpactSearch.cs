using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverCollision = nkast.Aether.Physics2D.Collision.Collision;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// After the ordinary solve of a step, the solver searches every contact of a moving body with the ground for a time of impact,
/// and makes garbage for each contact that it tries. It finds one only where two cores come within a few millimetres during the
/// step, which they seldom do. Once the islands are solved and the new contacts made, this bounds how near each contact's two
/// shapes come over their sweeps; when none comes that near, the search would find nothing and move nothing, and the step leaves
/// it out.
/// </summary>
/// <remarks>
/// The solver tries a contact when either body is static, kinematic or a bullet and does not ignore the search: those bodies
/// are told to ignore it for the one step. It makes its new contacts through the broad phase just before it searches, and lets
/// the controllers act just before it solves, so those two moments bracket the decision.
/// <para>
/// An edge that knows its neighbours leaves a circle beyond either of its corners to the neighbour there, and the search checks
/// each impact that it finds at that impact's own moment. A circle whose centre comes to a corner between the moments of the two
/// edges' impacts, which lie a fraction of a millimetre apart, is left by each edge to the other, and its step ends with it
/// wherever the solve put it. When that is through the surface, the edges hold it underneath from then on. So each edge that a
/// circle's centre may reach during the step stands alone, without its neighbours, until the step ends; only an impact hard
/// enough to carry the centre through the surface in one step needs that.
/// </para>
/// </remarks>
internal sealed class ImpactSearch
{
    // The search finds an impact only within its target distance of the cores, give or take a tolerance, and the target is the
    // two radii less three slops, one slop at the least. The room is for the search's single-precision arithmetic, which loses
    // more far from the origin.
    private const double Slop = Settings.LinearSlop;
    private const double Tolerance = Slop / 4;
    private const double Room = 2e-4;
    private const double RoomPerMetre = 2e-6;
    private const double RoomPerRadian = 2e-6;

    // The solver takes an impact only before this share of the step.
    private const float LatestImpact = 0.9999988f;

    private static readonly int MostPoints = 2 * Settings.MaxPolygonVertices;

    private readonly SolverWorld solver;
    private readonly List<SolverBody> switchedOff = [];
    private readonly List<(EdgeShape Edge, bool HasBefore, bool HasAfter)> loneEdges = [];
    private readonly Point[] pointsA = new Point[MostPoints];
    private readonly Point[] pointsB = new Point[MostPoints];
    private readonly Point[] hullA = new Point[(2 * MostPoints) + 1];
    private readonly Point[] hullB = new Point[(2 * MostPoints) + 1];
    private Start[] starts = [];
    private int movingCount;
    private Phase phase;

    public ImpactSearch()
    {
        var broadPhase = new WatchedBroadPhase { PairsUpdated = Decide };
        solver = new SolverWorld(broadPhase) { Gravity = default };
        solver.Add(new SolveWatch(this));
    }

    private enum Phase
    {
        Idle,
        Starting,
        Solving,
    }

    /// <summary>The solver's world, whose broad phase and controllers tell this when the step has solved its islands.</summary>
    public SolverWorld Solver => solver;

    /// <summary>Off, the solver searches every step: the same bodies end in the same places either way.</summary>
    public bool SkipsIdleSearches { get; set; } = true;

    /// <summary>Notes where every moving body starts the coming step.</summary>
    public void BeginStep()
    {
        movingCount = 0;
        phase = Phase.Starting;
        var bodies = solver.BodyList;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.BodyType != BodyType.Static)
            {
                if (movingCount == starts.Length)
                {
                    Array.Resize(ref starts, Math.Max(8, 2 * starts.Length));
                }

                starts[movingCount++] = new Start(body, body.WorldCenter.X, body.WorldCenter.Y, body.Rotation);
            }
        }
    }

    public void EndStep()
    {
        foreach (var body in switchedOff)
        {
            body.IgnoreCCD = false;
        }

        switchedOff.Clear();
        foreach (var (edge, hasBefore, hasAfter) in loneEdges)
        {
            edge.HasVertex0 = hasBefore;
            edge.HasVertex3 = hasAfter;
        }

        loneEdges.Clear();
        phase = Phase.Idle;
    }

    /// <summary>Runs each time the broad phase has made new contacts; the first after the solve is the one that counts.</summary>
    private void Decide()
    {
        if (phase != Phase.Solving)
        {
            return;
        }

        phase = Phase.Idle;
        StandEdgesAlone();
        if (!SkipsIdleSearches)
        {
            return;
        }

        for (var contact = solver.ContactManager.ContactList.Next; contact != solver.ContactManager.ContactList; contact = contact.Next)
        {
            if (IsSearched(contact) && !StaysApart(contact))
            {
                return;
            }
        }

        // Contacts that the search passes over anyway lose nothing when their bodies ignore it too.
        for (var contact = solver.ContactManager.ContactList.Next; contact != solver.ContactManager.ContactList; contact = contact.Next)
        {
            SwitchOff(contact.FixtureA.Body);
            SwitchOff(contact.FixtureB.Body);
        }
    }

    /// <summary>Whether the solver's search would try the contact, by its own rules.</summary>
    private static bool IsSearched(Contact contact)
    {
        var (a, b) = (contact.FixtureA.Body, contact.FixtureB.Body);
        return contact.Enabled && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor
            && ((a.Awake && a.BodyType != BodyType.Static) || (b.Awake && b.BodyType != BodyType.Static))
            && (IsSearchedFor(a) || IsSearchedFor(b));
    }

    private static bool IsSearchedFor(SolverBody body) => (body.IsBullet || body.BodyType != BodyType.Dynamic) && !body.IgnoreCCD;

    private void SwitchOff(SolverBody body)
    {
        if (IsSearchedFor(body))
        {
            body.IgnoreCCD = true;
            switchedOff.Add(body);
        }
    }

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

    /// <summary>Whether the contact's two cores stay further apart than the search's target throughout the step.</summary>
    private bool StaysApart(Contact contact)
    {
        if (!TryBound(contact, out var gap, out var room))
        {
            return false;
        }

        var target = Math.Max(Slop, contact.FixtureA.Shape.Radius + contact.FixtureB.Shape.Radius - (3 * Slop));
        return gap > target + Tolerance + room;
    }

    /// <summary>
    /// How near the contact's two cores may come during the step, and the room to leave for the search's rounding. False for a
    /// chain, or for a body that the step did not solve.
    /// </summary>
    private bool TryBound(Contact contact, out double gap, out double room)
    {
        (gap, room) = (0, 0);
        if (!TrySweep(contact.FixtureA.Body, contact.FixtureA.Shape, pointsA, out var countA, out var slackA)
            || !TrySweep(contact.FixtureB.Body, contact.FixtureB.Shape, pointsB, out var countB, out var slackB))
        {
            return false;
        }

        var a = pointsA.AsSpan(0, countA);
        var b = pointsB.AsSpan(0, countB);
        room = Math.Max(RoomFor(a), RoomFor(b));
        gap = ConvexDistance.Between(a, b, hullA, hullB) - slackA - slackB;
        return true;
    }

    /// <summary>
    /// The core points of the shape where the step started and where it ended, and how far the turn between can carry any of
    /// them off the straight line between its two places. False for a chain, or for a body that the step did not solve.
    /// </summary>
    private bool TrySweep(SolverBody body, Shape shape, Point[] points, out int count, out double slack)
    {
        slack = 0;
        count = CorePoints(shape, points);
        var start = new Start(body, body.WorldCenter.X, body.WorldCenter.Y, body.Rotation);
        if (body.BodyType != BodyType.Static && !TryFindStart(body, out start))
        {
            return false;
        }

        var centre = body.LocalCenter;
        var farthest = 0.0;
        var (endSin, endCos) = Math.SinCos(body.Rotation);
        var (startSin, startCos) = Math.SinCos(start.Rotation);
        var end = body.WorldCenter;
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (points[i].X - centre.X, points[i].Y - centre.Y);
            farthest = Math.Max(farthest, Math.Sqrt((x * x) + (y * y)));
            points[i] = new Point(end.X + (endCos * x) - (endSin * y), end.Y + (endSin * x) + (endCos * y));
            points[count + i] = new Point(start.X + (startCos * x) - (startSin * y), start.Y + (startSin * x) + (startCos * y));
        }

        // Along a turn, a point leaves the chord between its two places by at most an eighth of the turn squared in each axis, in
        // units of its distance from the centre of mass. The search's angles are single too, and coarser the more turns they hold.
        var turn = (double)body.Rotation - start.Rotation;
        slack = farthest * ((turn * turn / 5) + (RoomPerRadian * Math.Max(Math.Abs(body.Rotation), Math.Abs(start.Rotation))));
        count *= 2;
        return count > 0;
    }

    private bool TryFindStart(SolverBody body, out Start start)
    {
        for (var i = 0; i < movingCount; i++)
        {
            if (starts[i].Body == body)
            {
                start = starts[i];
                return body.Awake;
            }
        }

        start = default;
        return false;
    }

    private static int CorePoints(Shape shape, Point[] points)
    {
        switch (shape)
        {
            case CircleShape circle:
                points[0] = new Point(circle.Position.X, circle.Position.Y);
                return 1;
            case EdgeShape edge:
                points[0] = new Point(edge.Vertex1.X, edge.Vertex1.Y);
                points[1] = new Point(edge.Vertex2.X, edge.Vertex2.Y);
                return 2;
            case PolygonShape polygon when polygon.Vertices.Count <= Settings.MaxPolygonVertices:
                for (var i = 0; i < polygon.Vertices.Count; i++)
                {
                    points[i] = new Point(polygon.Vertices[i].X, polygon.Vertices[i].Y);
                }

                return polygon.Vertices.Count;
            default:
                return 0;
        }
    }

    private static double RoomFor(ReadOnlySpan<Point> points)
    {
        var farthest = 0.0;
        foreach (var point in points)
        {
            farthest = Math.Max(farthest, Math.Max(Math.Abs(point.X), Math.Abs(point.Y)));
        }

        return Room + (RoomPerMetre * farthest);
    }

    private readonly record struct Start(SolverBody Body, float X, float Y, float Rotation);

    /// <summary>Controllers act after the step's first new contacts, right before it solves.</summary>
    private sealed class SolveWatch(ImpactSearch search) : Controller
    {
        public override void Update(float dt) => search.phase = search.phase == Phase.Starting ? Phase.Solving : search.phase;
    }

    /// <summary>The solver's own broad phase, which says when it has made new contacts.</summary>
    private sealed class WatchedBroadPhase : DynamicTreeBroadPhase, IBroadPhase, IBroadPhase<FixtureProxy>
    {
        public required Action PairsUpdated { get; init; }

        void IBroadPhase<FixtureProxy>.UpdatePairs(BroadphaseDelegate callback)
        {
            UpdatePairs(callback);
            PairsUpdated();
        }
    }
}
