namespace Rimfall.Combat;

/// <summary>Fires once for each time its trigger stunt is counted in a jump, one firing per check.</summary>
public abstract class PerStuntSkill : BaseSkill
{
    private int currentCount;

    /// <summary>The first of these is the trigger.</summary>
    protected virtual StuntType[] Triggers => ConditionStunt;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (tracker is null || Triggers is not [var trigger, ..] || currentCount >= tracker.CountStunt(trigger))
        {
            return false;
        }

        currentCount++;
        return true;
    }

    public override void ResetSkill() => currentCount = 0;

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        currentCount = 0;
    }
}
