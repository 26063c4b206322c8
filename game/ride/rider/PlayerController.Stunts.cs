/*
 * Measures what the bike does from frame to frame and records stunts in StuntTracker when a
 * measure passes its threshold from the stunt table. HandleFlyingState, TrackRotation,
 * UpdateWheelStay and CheckComboTime run once a frame from OnFrame, while MoveDonw adds dives and
 * AddCombo adds kills. Stunts go through AddAction, which also gives the feedback; the combo
 * bypasses it and runs on its own timer. The counts stay in the tracker until a landing or a reset
 * clears them.
 */
namespace Rimfall.Ride;

// Counting stunts in the air and on one wheel, and kills in a row.
public partial class PlayerController
{
    private const float FullTurn = 360;

    /// <summary>A spin counts a little early, so that the player has time to level out.</summary>
    private const float SpinAngle = 330;

    private const float JumpPoseHeight = 1.5f;
    private const float DiveAcceleration = 45;
    private const float StuntShake = 0.1f;
    private const float comboResetTime = 1.5f;

    [Authored] private SceneObject landingMoveParticle = null!;

    private float currentRotation;
    private float previousRotation;
    private float flyingTime;
    private float moveDownTime;
    private float comboCurrentTime;

    public void AddAction(StuntType type)
    {
        StuntTracker.RecordStunt(type);
        Shake(StuntShake);
        Screen?.AddAction(type);
        InGameManager.Instance?.AddSubmissionValue(SubmissionType.StuntSuccessCount, type);
        // The new stunt is already in the count, so the second sound starts with the fourth stunt
        // and the third with the eighth.
        PlaySound(StuntTracker.GetAllStuntCount() switch
        {
            > 7 => "sfx_ingame_stunt_success_3",
            > 3 => "sfx_ingame_stunt_success_2",
            _ => "sfx_ingame_stunt_success_1",
        });

        // A preview of what a landing would earn. No gauge owner is passed, since the ultimate
        // gauge would otherwise be filled again with each new stunt.
        if (!IsPlayingBoost && StuntTracker.TrySumRewards(out var earnedTime, out _))
        {
            Screen?.UpdateBoostSlider(earnedTime, true);
        }
    }

    public void AddCombo()
    {
        StuntTracker.RecordStunt(StuntType.Combo);
        // Each kill gives the combo a fresh 1.5 seconds.
        comboCurrentTime = 0;
        Screen?.SetCombo(StuntTracker.CountStunt(StuntType.Combo));
    }

    /// <summary>One frame of diving.</summary>
    public void MoveDonw()
    {
        // Frames go on in a pause, and would pile up speed without limit.
        if (Clock.Scale == 0)
        {
            return;
        }

        if (IsFlying)
        {
            moveDownTime += Clock.Delta;
            CountWhenPast(StuntType.Down, moveDownTime);
        }

        Velocity -= new Vector2(0, DiveAcceleration * Clock.Step);
        // Holds the bike's angle during a dive, whatever spin it had.
        rigid.AngularVelocity = 0;
        landingMoveParticle.Active = true;
    }

    public void MoveDonwOff() => landingMoveParticle.Active = false;

    /// <summary>The stunt's threshold; null, which no comparison passes, when it has no row.</summary>
    private static float? ConditionOf(StuntType type) =>
        TableDataManager.Instance.TryGetStuntData((int)type, out var row) && row.Condition is [var first, ..] ? first : null;

    /// <summary>Counts the stunt once for each multiple of its threshold that the measure passes.</summary>
    private void CountWhenPast(StuntType type, float measure)
    {
        var isCapped = type != StuntType.Down && StuntTracker.IsMaxCountStunt(type);
        // With a threshold of 2, the first count needs more than 2, the second more than 4. One
        // call adds at most one, so a big leap in the measure is caught up over several frames.
        if (!isCapped && measure > ConditionOf(type) * (StuntTracker.CountStunt(type) + 1))
        {
            AddAction(type);
        }
    }

    private void HandleFlyingState()
    {
        if (!IsFlying)
        {
            flyingTime = 0;
            return;
        }

        var height = Owner.Position.Y - GetDynamicGroundY();
        CountWhenPast(StuntType.HighJump, height);
        CountWhenPast(StuntType.Flying, flyingTime);
        flyingTime += Clock.Delta;
        if (height > JumpPoseHeight)
        {
            CurrentState = PlayerState.Jump;
        }
    }

    private void TrackRotation()
    {
        if (isGrounded)
        {
            return;
        }

        currentRotation += Scalar.DeltaAngle(previousRotation, Owner.Rotation);
        previousRotation = Owner.Rotation;
        while (MathF.Abs(currentRotation) >= SpinAngle)
        {
            var isBackwards = currentRotation > 0;
            // Taking off a full turn at 330 leaves -30, which levelling out brings back to 0. The
            // next spin the same way therefore comes 360 degrees later, not 330.
            currentRotation -= isBackwards ? FullTurn : -FullTurn;
            AddAction(isBackwards ? StuntType.BackSpin : StuntType.FrontSpin);
        }
    }

    private void UpdateWheelStay()
    {
        CountOneWheel(StuntType.Wheelie, backWheel, frontWheel);
        CountOneWheel(StuntType.Jackknife, frontWheel, backWheel);
    }

    private void CountOneWheel(StuntType type, WheelContact down, WheelContact up)
    {
        if (!down.IsStay || up.IsStay || StuntTracker.IsMaxCountStunt(type))
        {
            return;
        }

        down.StayTime += Clock.Delta;
        if (down.StayTime > ConditionOf(type))
        {
            AddAction(type);
            // The clock starts again from zero here, unlike the running measures of CountWhenPast,
            // so the threshold applies unmultiplied to the next count.
            down.StayTime = 0;
        }
    }

    private void CheckComboTime()
    {
        // ResetCombo leaves a count of zero, which stops the timer until the next kill.
        if (StuntTracker.CountStunt(StuntType.Combo) == 0)
        {
            return;
        }

        comboCurrentTime += Clock.Delta;
        if (comboCurrentTime > comboResetTime)
        {
            StuntTracker.ResetCombo();
            comboCurrentTime = 0;
            Screen?.ResetCombo();
        }
    }

    private void ResetStuntFields()
    {
        StuntTracker.Reset();
        currentRotation = 0;
        // Has to match the rider's rotation, which SetInfo sets to 0 just before; a difference
        // would count as a turn in the next airborne frame.
        previousRotation = 0;
        flyingTime = 0;
        moveDownTime = 0;
        frontWheel.Reset();
        backWheel.Reset();
        rig.BreakWheelContacts();
    }
}
