using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

// The body's twin inside the solver, present while it has a solid collider or a joint.
public sealed partial class Body
{
    /// <summary>The solver cannot pin a body that still turns; one this heavy is as good as pinned.</summary>
    private const float ImmovableMass = 1e6f;

    private const float CapMargin = 0.9f;

    private readonly List<Collider> solids = [];
    private SolverBody? twin;
    private bool massIsStale = true;
    private float rollingRadius;

    internal bool IsInSolver => twin?.World is not null;

    /// <summary>How many slices this step needs to keep the body under the solver's caps on travel and turn.</summary>
    internal int SlicesNeeded(float step)
    {
        if (!IsInSolver || kind != BodyKind.Dynamic)
        {
            return 1;
        }

        var reach = Settings.MaxTranslation;
        if (rollingRadius > 0 && twin!.JointList is not null)
        {
            reach = MathF.Min(reach, rollingRadius * Settings.MaxRotation);
        }

        return 1 + (int)(stepVelocity.Length() * step / (reach * CapMargin));
    }

    internal SolverBody EnterSolver()
    {
        twin ??= new SolverBody { SleepingAllowed = false, IgnoreGravity = true };
        if (!IsInSolver)
        {
            world!.Solver.Add(twin);
            twin.SetTransform(Position.ToSolver(), Rotation * Scalar.DegToRad);
            massIsStale = true;
        }

        return twin;
    }

    internal void AddSolid(Collider collider)
    {
        solids.Add(collider);
        massIsStale = true;
    }

    internal void RemoveSolid(Collider collider) => massIsStale |= solids.Remove(collider);

    /// <summary>The solver forgets forces after each slice, so they are given anew before each.</summary>
    internal void ApplyForces()
    {
        if (IsInSolver && kind == BodyKind.Dynamic)
        {
            twin!.ApplyForce((Acceleration * mass).ToSolver(), twin.WorldCenter);
            twin.ApplyTorque(torque);
        }
    }

    private void LeaveSolver()
    {
        while (solids.Count > 0)
        {
            solids[^1].Detach();
        }

        twin?.World?.Remove(twin);
    }

    private void PushToSolver(bool teleported)
    {
        if (twin?.World is null)
        {
            return;
        }

        if (solids.Count == 0 && twin.JointList is null)
        {
            LeaveSolver();
            return;
        }

        if (massIsStale)
        {
            UpdateMass(twin);
        }

        if (teleported)
        {
            twin.SetTransform(truePosition.ToSolver(), trueRotation * Scalar.DegToRad);
        }

        twin.LinearVelocity = stepVelocity.ToSolver();
        twin.AngularVelocity = stepSpin * Scalar.DegToRad;
        twin.LinearDamping = LinearDrag;
        twin.AngularDamping = AngularDrag;
    }

    private (Vector2 Position, float Rotation) PullFromSolver()
    {
        stepVelocity = twin!.LinearVelocity.ToEngine();
        stepSpin = twin.AngularVelocity * Scalar.RadToDeg;
        return (freezePosition ? truePosition : twin.Position.ToEngine(), twin.Rotation * Scalar.RadToDeg);
    }

    private void UpdateMass(SolverBody body)
    {
        massIsStale = false;
        rollingRadius = solids is [CircleCollider wheel] ? wheel.WorldRadius : 0;
        body.BodyType = kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        body.FixedRotation = freezeRotation;
        body.ResetMassData();
        if (kind != BodyKind.Dynamic)
        {
            return;
        }

        // The solver reads and writes inertia about the body's origin, not about its centre of mass.
        var inertiaPerMass = (body.Inertia / body.Mass) - body.LocalCenter.LengthSquared();
        var centralInertia = inertia ?? (inertiaPerMass > 1e-6f ? inertiaPerMass * mass : mass);
        if (centerOfMass is { } centre)
        {
            body.LocalCenter = centre.ToSolver();
        }

        body.Mass = mass;
        body.Inertia = centralInertia + (mass * body.LocalCenter.LengthSquared());
        if (freezePosition)
        {
            body.Mass = ImmovableMass;
        }
    }
}
