using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Engine.Physics;

/// <summary>Hangs a freely turning wheel from this object's body on a sprung, damped slider.</summary>
public sealed class WheelJoint : Component
{
    [Authored] private Body? wheel;

    /// <summary>Where the wheel's centre rests, in this object's space.</summary>
    [Authored] private Vector2 anchor;

    /// <summary>The direction of travel in this object's space, in degrees.</summary>
    [Authored] private float angle = 90;

    private PhysicsWorld? world;
    private SolverJoint? twin;

    /// <summary>The spring's stiffness, in hertz.</summary>
    [Authored] public float Frequency { get; set; } = 2;

    [Authored] public float DampingRatio { get; set; } = 0.7f;

    /// <summary>How far the wheel stands from its resting place along the slider; positive when pushed up.</summary>
    public float Compression =>
        wheel.Exists() ? Vector2.Dot(wheel.Position - Owner.ToWorld(anchor), Vector2.UnitX.Rotated(Owner.Rotation + angle)) : 0;

    /// <summary>Joins the wheel, to rest where it now stands.</summary>
    public void Connect(Body wheelBody)
    {
        Release();
        wheel = wheelBody;
        anchor = Owner.ToLocal(wheelBody.Position);
    }

    internal void BeginStep()
    {
        if (twin?.World is null)
        {
            Join();
        }

        if (twin is not null)
        {
            twin.Frequency = Frequency;
            twin.DampingRatio = DampingRatio;
        }
    }

    protected override void OnEnabled()
    {
        world = PhysicsWorld.Current;
        world.Joints.Add(this);
    }

    protected override void OnDisabled()
    {
        world?.Joints.Remove(this);
        Release();
    }

    private void Join()
    {
        if (wheel is not { IsRunning: true } || Get<Body>() is not { IsRunning: true } chassis)
        {
            return;
        }

        var chassisTwin = chassis.EnterSolver();
        var axis = chassisTwin.GetWorldVector(Vector2.UnitX.Rotated(angle).ToSolver());
        twin = new SolverJoint(chassisTwin, wheel.EnterSolver(), default, axis, false)
        {
            LocalAnchorA = (anchor * Owner.WorldScale.XY()).ToSolver(),
            LocalAnchorB = default,
        };
        world!.Solver.Add(twin);
    }

    private void Release()
    {
        twin?.World?.Remove(twin);
        twin = null;
    }
}
