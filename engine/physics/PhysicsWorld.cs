/*
 * Runs the physics step over the bodies, colliders and joints registered here. Solve first has
 * Prepare order the bodies and bring the solver up to date, then advances the solver in one to
 * four slices, noting solid contacts after each. The bodies then end their step, trigger overlaps
 * are searched, and listeners hear of the contacts last. BeginFrame and FinishSteps switch the
 * bodies between true and blended poses.
 */
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>Steps every running body, finds what touches and tells the listeners.</summary>
internal sealed class PhysicsWorld : HostSystem
{
    public static readonly Vector2 Gravity = new(0, -9.8f);

    private const int MaxSlices = 4;

    private readonly List<Body> bodies = [];
    private readonly int[] layerRows = CollisionMatrix.LoadRows();
    private readonly ContactTracker contacts = new();
    private readonly TriggerSweep triggers = new();
    private readonly ImpactSearch impacts = new();
    private bool orderIsStale;

    public PhysicsWorld()
    {
        // The casts rely on Collider.Attach, which tags each fixture with its collider; an
        // untagged fixture in this solver would fail here.
        Solver.ContactManager.ContactFilter = (a, b) => LayersMeet(((Collider)a.Tag).Owner.Layer, ((Collider)b.Tag).Owner.Layer);
    }

    public static PhysicsWorld Current => HostLocal<PhysicsWorld>.Value;

    public SolverWorld Solver => impacts.Solver;

    public List<WheelJoint> Joints { get; } = [];

    /// <summary>Off, the solver searches every step for impacts between the ground and what moves fast.</summary>
    public bool SkipsIdleImpactSearches
    {
        get => impacts.SkipsIdleSearches;
        set => impacts.SkipsIdleSearches = value;
    }

    /// <summary>The running colliders, in the order they were enabled.</summary>
    public List<Collider> Colliders { get; } = [];

    /// <summary>
    /// Row a has one bit for each layer it meets, so 0b101 meets layers 0 and 2. Row b is not read.
    /// </summary>
    public bool LayersMeet(int a, int b) => (layerRows[a] & (1 << b)) != 0;

    public void Add(Body body)
    {
        bodies.Add(body);
        orderIsStale = true;
    }

    public void Remove(Body body) => bodies.Remove(body);

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        triggers.Add(collider);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        triggers.Remove(collider);
    }

    public void HierarchyChanged() => orderIsStale = true;

    protected internal override void BeginFrame()
    {
        foreach (var body in bodies)
        {
            body.ShowTruePose();
        }
    }

    protected internal override void FinishSteps()
    {
        foreach (var body in bodies)
        {
            body.ShowBlendedPose(Clock.StepBlend);
        }
    }

    protected internal override void Solve()
    {
        var step = Clock.Step;
        var slices = Prepare(step);
        for (var slice = 0; slice < slices && Solver.BodyList.Count > 0; slice++)
        {
            foreach (var body in bodies)
            {
                body.ApplyForces();
            }

            impacts.BeginStep();
            Solver.Step(step / slices);
            impacts.EndStep();
            // Noted after each slice, so a touch that ends before the last slice still counts; the
            // tracker drops repeats.
            contacts.NoteSolidContacts(Solver);
        }

        foreach (var body in bodies)
        {
            body.EndStep(step);
        }

        triggers.FindOverlaps(this, contacts);
        // Listeners run after the loops over bodies, since adding or removing a body inside a
        // foreach would make it throw.
        contacts.Dispatch();
    }

    /// <summary>Brings the solver up to date with the scene; answers the number of slices that the step needs.</summary>
    private int Prepare(float step)
    {
        if (orderIsStale)
        {
            SortParentsFirst();
        }

        foreach (var collider in Colliders)
        {
            collider.BeginStep();
        }

        foreach (var joint in Joints)
        {
            joint.BeginStep();
        }

        var slices = 1;
        foreach (var body in bodies)
        {
            body.BeginStep(step);
            slices = Math.Max(slices, body.SlicesNeeded(step));
        }

        // The neediest body sets the number for all, up to the cap: requests for 1, 3 and 6 slices
        // give 4.
        return Math.Min(slices, MaxSlices);
    }

    /// <summary>
    /// Depth counts each ancestor object, with or without a body, so a parent's body sorts before
    /// its children's. Bodies of equal depth keep their former order.
    /// </summary>
    private void SortParentsFirst()
    {
        orderIsStale = false;
        foreach (var body in bodies)
        {
            body.Depth = 0;
            for (var above = body.Owner.Parent; above is not null; above = above.Parent)
            {
                body.Depth++;
            }
        }

        bodies.SortNearlySorted(static body => body.Depth);
    }
}
