/*
 * Tracks which wheels touch the ground and turns a jump's stunts into a boost once both are down.
 * Collision events from the wheel handlers update the two contacts, and the time between the two
 * touches grades the landing. The frame then calls UpdateGroundedStatus, which settles isGrounded
 * and, with both wheels down, clears the spin plan kept by the flight code.
 */
namespace Rimfall.Ride;

// Wheel contacts, and the graded landing that turns a jump's stunts into a boost.
public partial class AIController
{
    private readonly WheelContact frontWheel = new();
    private readonly WheelContact backWheel = new();

    private CollisionEventHandler? frontWheelHandler;
    private CollisionEventHandler? backWheelHandler;
    private bool isGrounded;

    /// <summary>
    /// With one wheel down the rider is neither flying nor, once the frame has updated isGrounded,
    /// grounded.
    /// </summary>
    public bool IsFlying => !isGrounded && !frontWheel.IsStay && !backWheel.IsStay;

    /// <summary>With both wheels down, the flight and its plan are over.</summary>
    public void UpdateGroundedStatus()
    {
        isGrounded = frontWheel.IsStay && backWheel.IsStay;
        if (isGrounded)
        {
            SpinCount = 0;
            TargetSpinCount = 0;
            highHeightDiff = 0;
            spinTriggered = false;
        }
    }

    private void SubscribeToWheels()
    {
        // Removing first keeps repeated calls, from enabling and from mounting a bike, from
        // attaching a handler twice.
        UnsubscribeFromWheels();
        frontWheelHandler?.OnCollisionEnterEvent += OnFrontWheelEnter;
        frontWheelHandler?.OnCollisionExitEvent += OnFrontWheelExit;
        backWheelHandler?.OnCollisionEnterEvent += OnBackWheelEnter;
        backWheelHandler?.OnCollisionExitEvent += OnBackWheelExit;
    }

    private void UnsubscribeFromWheels()
    {
        frontWheelHandler?.OnCollisionEnterEvent -= OnFrontWheelEnter;
        frontWheelHandler?.OnCollisionExitEvent -= OnFrontWheelExit;
        backWheelHandler?.OnCollisionEnterEvent -= OnBackWheelEnter;
        backWheelHandler?.OnCollisionExitEvent -= OnBackWheelExit;
    }

    private void OnFrontWheelEnter(Collision collision) => OnWheelEnter(frontWheel, collision);

    private void OnBackWheelEnter(Collision collision) => OnWheelEnter(backWheel, collision);

    private void OnFrontWheelExit(Collision collision) => frontWheel.Exit(collision);

    private void OnBackWheelExit(Collision collision) => backWheel.Exit(collision);

    private void OnWheelEnter(WheelContact wheel, Collision collision)
    {
        if (!wheel.Enter(collision))
        {
            return;
        }

        // One wheel is enough here, until the next UpdateGroundedStatus asks for both.
        isGrounded = true;
        if (frontWheel.IsStay && backWheel.IsStay && StuntTracker.GetAllStuntCount() > 0)
        {
            CheckLanding(MathF.Abs(frontWheel.EnterTime - backWheel.EnterTime));
        }
    }

    private void CheckLanding(float gap)
    {
        var tables = TableDataManager.Instance;
        if (!tables.TryGetLandingConditionData(out var grades))
        {
            return;
        }

        // The tightest limit above the gap wins: with limits of 0.1 and 0.3, a gap of 0.2 takes
        // the 0.3 row. Rows without a condition are passed over, and a gap that no limit exceeds
        // is a sloppy landing.
        var gradeId = grades.Where(row => row?.Condition is [var limit, ..] && limit > gap).MinBy(row => row!.Condition[0])?.Id
            ?? (int)StuntType.SloppyLanding;
        if (StuntTracker.TrySumRewards(out var time, out var power, gaugeOwner: this)
            && tables.TryGetStuntData(gradeId, out var grade))
        {
            // The bonus scales both time and strength, so the push grows with its square: a bonus
            // of 2 gives four times the added speed, before the top-speed cap.
            Boost(time * grade.LandingBonus, power * grade.LandingBonus);
            // The grade is recorded before the skills are checked, so that it is in the tracker
            // they are given, and the tracker is emptied only afterwards.
            StuntTracker.RecordStunt((StuntType)gradeId);
            Skills.CheckAndActivateSkills(StuntTracker);
            StuntTracker.Reset();
            Skills.ResetSkills();
        }
    }
}
