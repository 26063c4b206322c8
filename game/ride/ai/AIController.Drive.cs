namespace Rimfall.Ride;

// Full throttle, boosts, and keeping up with the player.
public partial class AIController
{
    private const float RunSpeed = 5;
    private const float MaxSpin = 240;

    // A team-mate keeps a little behind the player: far enough for two bikes and two heads to read apart, near enough to stay
    // in view.
    private const float CatchUpGap = 3;
    private const float CatchUpAcceleration = 20;
    private const float FallBackGap = 2.75f;
    private const float FallBackDeceleration = 20;
    private const float SpeedMatchRate = 3;
    private const float LostDepth = 5;
    private const float RescueHeight = 1;

    [Authored] private float wheelSpeed = 500;
    [Authored] private ParticleEmitter? boostParticle;

    private int runningBoosts;

    public bool IsMoveStopped { get; private set; }

    /// <summary>Ends the ride for good.</summary>
    public void StopMove()
    {
        IsMoveStopped = true;
        rig.Halt();
    }

    /// <summary>A plain push, without slow motion. Several may run at once.</summary>
    public void Boost(float duration, float strength)
    {
        if (!IsMoveStopped)
        {
            StartRoutine(CorBoost(duration, strength));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (rig.Bike is not { } bike)
        {
            return;
        }

        if (KeepOnRoad(bike))
        {
            return;
        }

        KeepAboveRoad(bike);
        ProcessStateActions();
        DrivePlannedSpins();
        if (!IsMoveStopped)
        {
            Drive(bike);
        }

        var topSpeed = Stat(StatType.MoveSpeed) * PlayerController.SpeedPerStat;
        rigid.Velocity = rigid.Velocity with { X = MathF.Max(0, MathF.Min(rigid.Velocity.X, topSpeed)) };
        rigid.AngularVelocity = Math.Clamp(rigid.AngularVelocity, -MaxSpin, MaxSpin);

        if (isAroundPlayer && InGameManager.Instance?.Player is { } player && player.Exists())
        {
            KeepNear(player);
        }
    }

    /// <summary>A rider who has gone through the road, where it was dug away or a wheel slipped through a seam, is put back on it.</summary>
    private void KeepAboveRoad(Bike bike)
    {
        var ground = Ground.HeightAt(Owner.Position.X);
        if (Owner.Position.Y < ground - LostDepth)
        {
            var velocity = rigid.Velocity with { Y = 0 };
            rig.Halt();
            Owner.Rotation = 0;
            Owner.Position = Owner.Position with { Y = ground + RescueHeight };
            rigid.Velocity = bike.frontWheelRB.Velocity = bike.backWheelRB.Velocity = velocity;
        }
    }

    private void Drive(Bike bike)
    {
        bike.frontWheelRB.AddTorque(-wheelSpeed * Clock.Step);
        bike.backWheelRB.AddTorque(-wheelSpeed * Clock.Step);
        if (rigid.Velocity.X > RunSpeed && !IsFlying)
        {
            CurrentState = PlayerState.Run;
        }
    }

    private void KeepNear(PlayerController player)
    {
        var gap = player.Owner.Position.X - Owner.Position.X;
        if (gap > CatchUpGap)
        {
            Accelerate(CatchUpAcceleration);
        }
        else if (gap < FallBackGap)
        {
            Accelerate(-FallBackDeceleration);
        }

        var share = Scalar.Clamp01(SpeedMatchRate * Clock.Delta);
        unitStats.SetBaseValue(StatType.MoveSpeed, Scalar.Lerp(Stat(StatType.MoveSpeed), player.Stat(StatType.MoveSpeed), share));
    }

    private void Accelerate(float acceleration) => rigid.Velocity += new Vector2(acceleration * Clock.Step, 0);

    private IEnumerator<Wait> CorBoost(float duration, float strength)
    {
        runningBoosts++;
        boostParticle?.Play();
        for (var elapsed = 0f; elapsed < duration && !IsMoveStopped; elapsed += Clock.Step)
        {
            Accelerate(strength);
            yield return Wait.Step;
        }

        if (--runningBoosts == 0)
        {
            boostParticle?.Stop();
        }
    }
}
