namespace Rimfall.Combat;

/// <summary>Frame: on a low tank, refuels at every check at which one of its stunts stands counted.</summary>
public sealed class PartsSkill1002001 : BaseSkill
{
    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var isCounted = false;
        foreach (var stunt in Row.ConditionAction)
        {
            isCounted |= tracker?.CountStunt(stunt) > 0;
        }

        return isCounted && HealthShare < Threshold;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        RefuelShare(Row.DamageMultiplier, healText: true);
    }
}
