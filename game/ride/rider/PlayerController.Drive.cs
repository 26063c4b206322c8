namespace Rimfall.Ride;

// The wheels always drive; the pedals only turn the bike.
public partial class PlayerController
{
    /// <summary>The move speed stat is in tenths of a unit a second.</summary>
    public const float SpeedPerStat = 0.1f;

    private const float WheelSpeedPerStat = 20;
    private const float MinWheelSpeed = 500;
    private const float MaxWheelSpeed = 700;
    private const float InputDeadZone = 0.1f;
    private const float TrailSpin = 30;
    private const float LevellingStrength = 10;
    private const float MaxGroundSpin = 350;
    private const float RunSpeed = 10;

    /// <summary>An unseen skid that catches a wheelie. It is out only with the brake, or it could wedge the bike in a crater.</summary>
    [Authored] private Collider wheelieBar = null!;

    private float moveInput;
    private float wheelSpeed = MinWheelSpeed;

    /// <summary>
    /// True for the short drop after a position reset. It lasts about half a turn, so a pedal that is still held would put the
    /// rider on its head again, and again, until the tank was empty.
    /// </summary>
    private bool isBeingSetDown;

    /// <summary>No drive, no steering and no new boost.</summary>
    public bool IsMoveStopped { get; set; }

    public Vector2 Velocity
    {
        get => rigid.Velocity;
        set => rigid.Velocity = value;
    }

    public float AngularVelocity => rigid.AngularVelocity;

    /// <summary>Takes the steering: +1 is gas and turns the bike clockwise, -1 is brake.</summary>
    public void HandleOnMoveDirChanged(float input) => moveInput = input;

    public void StopMove()
    {
        IsMoveStopped = true;
        rig.Halt();
        StopBoost();
        CurrentState = PlayerState.Idle;
    }

    public void PlayMove() => IsMoveStopped = false;

    /// <summary>Stands the rider upright at the position, from where it drives on at once.</summary>
    public void ResetPlayerPosition(Vector3 position)
    {
        StopMove();
        Owner.Rotation = 0;
        Owner.Position = position;
        isGrounded = false;
        isBeingSetDown = true;
        IsMoveStopped = false;
        ResetStuntFields();
        Screen?.RemoveActions();
        animator?.CrossFade("FadeInOut", 0);
    }

    public float GetDynamicGroundY() => Ground.HeightAt(Owner.Position.X);

    public float GetTerrainLandingAngle() => Ground.AngleAt(Owner.Position.X);

    /// <summary>A rough guess at where the jump ends, for debugging.</summary>
    public Vector2 CalculatePredictedLandingPosition()
    {
        var ground = GetDynamicGroundY();
        var fall = MathF.Sqrt((Velocity.Y * Velocity.Y) + (2 * MathF.Max(0, Owner.Position.Y - ground)));
        return new Vector2(Owner.Position.X + (Velocity.X * (Velocity.Y + fall)), ground);
    }

    protected override void OnPhysicsStep()
    {
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        if (!IsMoveStopped)
        {
            ApplyMovement();
            SurfaceSunkenWheel();
        }

        DetectInteractable();
    }

    private void ApplyMovement()
    {
        bike.frontWheelRB.AddTorque(-wheelSpeed * Clock.Step);
        bike.backWheelRB.AddTorque(-wheelSpeed * Clock.Step);

        var rotateSpeed = Stat(StatType.RotateSpeed);
        isBeingSetDown &= IsFlying;
        var steering = isBeingSetDown ? 0 : moveInput;
        var spin = rotateSpeed * -steering;
        var isSteering = MathF.Abs(steering) > InputDeadZone;
        wheelieBar.Enabled = steering < -InputDeadZone;
        bike.ActiveWheelTrail(isSteering && MathF.Abs(spin) > TrailSpin);
        if (!isSteering)
        {
            rigid.AddTorque(Scalar.DeltaAngle(rigid.Rotation, GetTerrainLandingAngle()) * LevellingStrength * Clock.Step);
        }

        var maxSpin = IsFlying ? MathF.Abs(rotateSpeed) : MaxGroundSpin;
        rigid.AngularVelocity = Math.Clamp(spin, -maxSpin, maxSpin);

        var forward = MathF.Max(0, MathF.Min(Velocity.X, Stat(StatType.MoveSpeed) * SpeedPerStat));
        Velocity = Velocity with { X = forward };
        if (forward > RunSpeed && !IsFlying)
        {
            CurrentState = PlayerState.Run;
        }
    }
}
