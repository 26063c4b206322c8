using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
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
/// </remarks>
internal sealed partial class ImpactSearch
{
    // The search finds an impact only within its target distance of the cores, give or take a tolerance, and the target is the
    // two radii less three slops, one slop at the least. The room is for the search's single-precision arithmetic, which loses
    // more far from the origin.
    private const double Slop = Settings.LinearSlop;
    private const double Tolerance = Slop / 4;
    private const double Room = 2e-4;
    private const double RoomPerMetre = 2e-6;
    private const double RoomPerRadian = 2e-6;

    private static readonly int MostPoints = 2 * Settings.MaxPolygonVertices;

    private readonly SolverWorld solver;
    private readonly List<SolverBody> switchedOff = [];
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
