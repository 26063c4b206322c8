namespace Rimfall.Combat;

/// <summary>Refuels at intervals, from the first stunt of a jump until its landing.</summary>
public abstract class StuntTimeHealSkill : BaseSkill
{
    private float stuntDuration;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        stuntDuration = tracker?.GetAllStuntCount() > 0 ? stuntDuration + Clock.Delta : 0;
        var isDue = stuntDuration > Threshold;
        if (isDue)
        {
            stuntDuration = 0;
        }

        return isDue;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        RefuelShare(Row.DamageMultiplier, healText: true);
    }
}
