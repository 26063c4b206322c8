/*
 * Turns wheel collisions into a grounded state and pays out a jump's stunts when the bike comes
 * down. The collision handlers pass contacts to the two WheelContact objects, and a true result
 * leads on to CheckGroundedState or UpdateGroundedState. Once both wheels are down, the gap
 * between their touchdowns picks a grade, and Landing turns the rewards summed by StuntTracker
 * into a boost. Landing empties the tracker afterwards, so whatever reads the stunts has to run
 * before that.
 */
namespace Rimfall.Ride;

// Wheel contacts, and the landing that turns a jump's stunts into a boost.
public partial class PlayerController
{
    private const float LandingShakePerBonus = 0.75f;
    private const int VibrationMilliseconds = 15;

    private static readonly StuntType[] GradesBestFirst =
        [StuntType.SurperfectLanding, StuntType.PerfectLanding, StuntType.GreatLanding, StuntType.GoodLanding];

    private readonly WheelContact frontWheel = new();
    private readonly WheelContact backWheel = new();

    [Authored] private ParticleEmitter smokeParticle = null!;
    [Authored] private ParticleEmitter landingParticle = null!;

    /// <summary>Set when both wheels touch, cleared when neither does.</summary>
    private bool isGrounded;

    /// <summary>The manager that plays the riding loop, while it does.</summary>
    private SoundManager? ridingSound;

    public bool IsFrontWheelStay => frontWheel.IsStay;

    public bool IsBackWheelStay => backWheel.IsStay;

    /// <summary>
    /// One wheel down already ends the flight, while isGrounded waits for the second, so in between
    /// the bike is neither flying nor grounded.
    /// </summary>
    public bool IsFlying => !isGrounded && !frontWheel.IsStay && !backWheel.IsStay;

    /// <summary>Grades a landing by the seconds between the two wheels' touchdowns.</summary>
    public void CheckLanding(float gap)
    {
        if (TableDataManager.Instance.TryGetLandingConditionData(out _))
        {
            Landing(GradeFor(gap));
        }
    }

    public void Landing(StuntType grade)
    {
        if (!StuntTracker.TrySumRewards(out var time, out var power, gaugeOwner: this)
            || !TableDataManager.Instance.TryGetStuntData((int)grade, out var row))
        {
            return;
        }

        var bonus = row.LandingBonus;
        // With a summed time of 2, a bonus of 1.5 and a duration rate of 0.2, the boost gets 2 *
        // 1.5 * 1.2 = 3.6; the rate leaves the power alone.
        Boost(time * bonus * (1 + Stat(StatType.BoostDurationRate)), power * bonus, ironlead: false);

        // The grade joins the tracker after the sum, so it earns no reward of its own, and before
        // the skill check, which needs to see it. Reset has to come last.
        StuntTracker.RecordStunt(grade);
        Skills.CheckAndActivateSkills(StuntTracker);
        StuntTracker.Reset();
        Skills.ResetSkills();

        Screen?.PlayBoostText(grade);
        Screen?.RemoveActions();
        Shake(bonus * LandingShakePerBonus);
        OnUltimateSkillManaChanged(UltimateSkillMana, MaxUltimateSkillMana, true);
        landingParticle.Play();
        if (grade is StuntType.SurperfectLanding or StuntType.PerfectLanding)
        {
            characterRoot?.Cheer();
        }

        Vibration.Vibrate(VibrationMilliseconds);
        PlaySound("sfx_ingame_bike_landing");
    }

    private static StuntType GradeFor(float gap)
    {
        // With thresholds of 0.1 and 0.2 for the two best grades, a gap of 0.15 fails the first
        // and takes the second. A grade without a threshold is passed over.
        foreach (var grade in GradesBestFirst)
        {
            if (ConditionOf(grade) > gap)
            {
                return grade;
            }
        }

        return StuntType.SloppyLanding;
    }

    private void OnFrontWheelEnter(Collision collision)
    {
        if (frontWheel.Enter(collision))
        {
            CheckGroundedState();
        }
    }

    private void OnBackWheelEnter(Collision collision)
    {
        if (backWheel.Enter(collision))
        {
            smokeParticle.Play();
            CheckGroundedState();
        }
    }

    private void OnFrontWheelExit(Collision collision)
    {
        if (frontWheel.Exit(collision))
        {
            UpdateGroundedState();
        }
    }

    private void OnBackWheelExit(Collision collision)
    {
        if (backWheel.Exit(collision))
        {
            smokeParticle.Stop();
            UpdateGroundedState();
        }
    }

    private void CheckGroundedState()
    {
        flyingTime = 0;
        moveDownTime = 0;
        if (!frontWheel.IsStay || !backWheel.IsStay)
        {
            return;
        }

        isGrounded = true;
        // A wheelie that ends comes through here too, so its stunts are paid out without a flight.
        if (StuntTracker.GetAllStuntCount() > 0)
        {
            CheckLanding(MathF.Abs(frontWheel.EnterTime - backWheel.EnterTime));
        }

        if (ridingSound is null && IsRunning)
        {
            ridingSound = SoundManager.Instance;
            ridingSound.PlayEffect(bike.ridingSFX, true);
        }
    }

    private void UpdateGroundedState()
    {
        if (!frontWheel.IsStay && !backWheel.IsStay)
        {
            isGrounded = false;
            StopRidingSound();
        }
    }

    private void StopRidingSound()
    {
        if (ridingSound.Exists())
        {
            ridingSound.StopEffect(bike.ridingSFX);
        }

        // Null lets the next grounding start the loop again.
        ridingSound = null;
    }
}
