/*
 * Plans and drives a rider's jump, and counts its stunts on the way. Each frame in the air
 * predicts the landing point and adds up the turning; each physics step reads that point, first
 * levelling the bike and then choosing and pushing the spins. Levelling therefore goes by the
 * spinTriggered of the step before. The plan lasts until both wheels are down, when
 * UpdateGroundedStatus clears it.
 */
namespace Rimfall.Ride;

// In the air: spin as often as the jump's height allows, then level out towards the slope of the landing.
public partial class AIController
{
    private const float FULL_ROTATION_THRESHOLD = 320;
    private const float GRAVITY = 9.8f;
    private const float FullTurn = 360;
    private const float SpinTorque = -35;
    private const float JumpPoseHeight = 1.5f;
    private const float GroundRayLength = 100;

    /// <summary>The origin is on the tyres' bottom line, which dips under the road as the suspension gives.</summary>
    private const float GroundRayLift = 1;

    /// <summary>The spins planned for a jump higher than this above its landing, in ascending order.</summary>
    private static readonly (float Height, int Spins)[] SpinConditionDict = [(12, 1), (17, 2), (23, 3)];

    /// <summary>
    /// Scales both the levelling torque and the spin torque, so a change here alters the two
    /// together.
    /// </summary>
    [Authored] private float rotationSpeed = 5;
    [Authored] private LayerMask groundLayer;

    private AIState aiState = AIState.Following;
    private float currentRotation;
    private float previousRotation;
    private float highHeightDiff;
    private bool spinTriggered;

    public Vector2 PredictedLandingPosition { get; private set; }

    public int SpinCount { get; private set; }

    public int TargetSpinCount { get; private set; }

    public void AddAction(StuntType stunt) => StuntTracker.RecordStunt(stunt);

    /// <summary>Levels the bike for its landing, unless it is spinning.</summary>
    public void ProcessStateActions()
    {
        if (aiState == AIState.Airborne && !spinTriggered)
        {
            var slope = Ground.AngleAt(PredictedLandingPosition.X);
            rigid.AddTorque(Clock.Step * rotationSpeed * Scalar.DeltaAngle(rigid.Rotation, slope));
        }
    }

    private void DrivePlannedSpins()
    {
        if (aiState != AIState.Airborne)
        {
            return;
        }

        var height = Owner.Position.Y - PredictedLandingPosition.Y;
        // The peak of the jump sets the plan, so falling does not lower it. Heights ascend and the
        // last match wins: a peak of 18 passes 12 and 17 but not 23, and plans two spins.
        highHeightDiff = MathF.Max(highHeightDiff, height);
        foreach (var (least, spins) in SpinConditionDict)
        {
            if (least < highHeightDiff)
            {
                TargetSpinCount = spins;
            }
        }

        // No spin is pushed at 12 or less above the landing, even with the plan unmet, which
        // leaves the rest of the fall for levelling.
        spinTriggered = height > SpinConditionDict[0].Height && SpinCount < TargetSpinCount;
        if (spinTriggered)
        {
            rigid.AddTorque(rotationSpeed * SpinTorque * Clock.Step);
        }

        if (height > JumpPoseHeight)
        {
            CurrentState = PlayerState.Jump;
        }
    }

    private void TrackRotation()
    {
        currentRotation += Scalar.DeltaAngle(previousRotation, Owner.Rotation);
        previousRotation = Owner.Rotation;
        if (MathF.Abs(currentRotation) >= FULL_ROTATION_THRESHOLD)
        {
            // The threshold counts a spin 40 degrees early, and taking off a full turn keeps later
            // spins 360 apart: a total of -325 becomes 35, and the next spin counts at -320 again.
            currentRotation -= MathF.CopySign(FullTurn, currentRotation);
            SpinCount++;
            AddAction(StuntType.FrontSpin);
        }
    }

    private void HandleFlyingState(float height)
    {
        if (!IsFlying)
        {
            return;
        }

        if (IsHighJumpDue(height))
        {
            AddAction(StuntType.HighJump);
        }

        if (height > JumpPoseHeight)
        {
            CurrentState = PlayerState.Jump;
        }
    }

    /// <summary>
    /// Each recorded high jump raises the bar by one step: with a step of 10, the first needs more
    /// than 10 and the second more than 20. A missing row, an empty condition or a full count gives
    /// false.
    /// </summary>
    private bool IsHighJumpDue(float height) =>
        TableDataManager.Instance.TryGetStuntData((int)StuntType.HighJump, out var row)
        && row.Condition is [var step, ..]
        && !StuntTracker.IsMaxCountStunt(StuntType.HighJump)
        && height > step * (StuntTracker.CountStunt(StuntType.HighJump) + 1);

    /// <summary>Where the flight meets the height of the ground that is below it now.</summary>
    private Vector2 PredictLanding(float groundY)
    {
        var position = Owner.Position.XY();
        if (groundY >= position.Y)
        {
            return position;
        }

        var velocity = rigid.Velocity;
        // The later root of the fall equation; ground below the rider keeps the square root's
        // argument positive. Level flight at 10 units a second from 4.9 up takes 1 second, and
        // lands 10 units ahead.
        var seconds = (velocity.Y + MathF.Sqrt((velocity.Y * velocity.Y) + (2 * GRAVITY * (position.Y - groundY)))) / GRAVITY;
        return new Vector2(position.X + (velocity.X * seconds), groundY);
    }

    private float GetGroundHeight()
    {
        var origin = Owner.Position.XY() + new Vector2(0, GroundRayLift);
        // Falls back to the terrain's average height when the ray hits nothing, and to 0 without a
        // terrain manager.
        return PhysicsQuery.Ray(origin, -Vector2.UnitY, GroundRayLength, groundLayer, out var hit)
            ? hit.Point.Y
            : TerrainManager.Instance?.GetCurrentTerrainAverageHeight(Owner.Position) ?? 0;
    }
}
