namespace Rimfall.Combat;

/// <summary>A boss's skill, which fires on a plain cool-down and makes the boss strike its attack pose.</summary>
public abstract class BossSkill : BaseSkill
{
    private float currentTime;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var isDue = currentTime > Threshold;
        currentTime = isDue ? 0 : currentTime + Clock.Delta;
        return isDue;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        (OwnerUnit as BossController)?.PlayAttack();
    }

    public override void ResetSkill() => currentTime = 0;

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        currentTime = 0;
    }
}
