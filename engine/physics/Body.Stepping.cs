namespace Engine.Physics;

// A body's share of a step. One with nothing solid and no joint never enters the solver: it is moved by plain arithmetic.
public sealed partial class Body
{
    private SmoothPose pose;
    private Vector2 truePosition;
    private float trueRotation;
    private Vector2 stepVelocity;
    private float stepSpin;

    /// <summary>How many objects are above this one; parents are placed before their children.</summary>
    internal int Depth { get; set; }

    internal void ShowTruePose() => pose.Show(Owner, 1);

    internal void ShowBlendedPose(float blend) => pose.Show(Owner, blend);

    /// <summary>Takes over what the game has written since the last step.</summary>
    internal void BeginStep(float step)
    {
        var position = Position;
        var rotation = Rotation;
        var teleported = position != truePosition || rotation != trueRotation;
        truePosition = position;
        trueRotation = rotation;

        if (kind == BodyKind.Static || freezePosition)
        {
            Velocity = default;
        }

        if (kind == BodyKind.Static || freezeRotation)
        {
            AngularVelocity = 0;
        }

        stepVelocity = targetPosition is { } target ? (target - position) / step : Velocity;
        stepSpin = targetRotation is { } angle ? Scalar.DeltaAngle(rotation, angle) / step : AngularVelocity;
        PushToSolver(teleported);
    }

    internal void EndStep(float step)
    {
        if (kind != BodyKind.Static)
        {
            var (position, rotation) = IsInSolver && kind == BodyKind.Dynamic ? PullFromSolver() : Integrate(step);
            Velocity = targetPosition is null ? stepVelocity : Velocity;
            AngularVelocity = targetRotation is null ? stepSpin : AngularVelocity;
            Place(position, rotation);
        }

        ClearRequests();
    }

    private (Vector2 Position, float Rotation) Integrate(float step)
    {
        if (kind == BodyKind.Dynamic)
        {
            stepVelocity = (stepVelocity + (Acceleration * step)) / (1 + (LinearDrag * step));
            var push = freezeRotation ? 0 : torque / (inertia ?? mass) * Scalar.RadToDeg;
            stepSpin = (stepSpin + (push * step)) / (1 + (AngularDrag * step));
        }

        return (targetPosition ?? truePosition + (stepVelocity * step), targetRotation ?? trueRotation + (stepSpin * step));
    }

    private Vector2 Acceleration =>
        freezePosition || targetPosition is not null ? default : (PhysicsWorld.Gravity * GravityScale) + (force / mass);

    private void Place(Vector2 position, float rotation)
    {
        pose.BeginMove(Owner);

        // A resting kinematic body is left alone, so that it still rides along with a moving parent.
        if (kind == BodyKind.Dynamic || position != truePosition || rotation != trueRotation)
        {
            Position = position;
            Rotation = Scalar.DeltaAngle(0, rotation);
            truePosition = Position;
            trueRotation = Rotation;
        }

        pose.EndMove(Owner);
    }
}
