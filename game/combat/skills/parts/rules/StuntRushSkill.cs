/*
 * Switches between waiting for enough stunts and timing a running bonus. ActivateSkill adds the
 * same share to both stats, and the condition check takes it off once the row's duration has
 * passed.
 */
namespace Rimfall.Combat;

/// <summary>Enough stunts in one jump raise the spin and one more stat for a while.</summary>
public abstract class StuntRushSkill(StatType stat) : BaseSkill
{
    private float duration;
    private bool isActive;

    public override bool Init()
    {
        isActive = false;
        return base.Init();
    }

    public override void OnChangedSkillData() => duration = 0;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (!isActive)
        {
            // The threshold loses its fraction, so 3.7 asks for 3 stunts; without a tracker the
            // comparison is false.
            isActive = tracker?.GetAllStuntCount() >= MathF.Truncate(Threshold);
            return isActive;
        }

        duration += Clock.Delta;
        if (duration > Row.Duration)
        {
            Raise(-Row.DamageMultiplier);
            isActive = false;
        }

        return false;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        duration = 0;
        Raise(Row.DamageMultiplier);
    }

    private void Raise(float share)
    {
        OwnerUnit.unitStats.AddPercentageModifier(StatType.RotateSpeed, share);
        OwnerUnit.unitStats.AddPercentageModifier(stat, share);
    }
}
