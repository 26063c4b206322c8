namespace Rimfall.Combat;

/// <summary>Raises a stat for good at each milestone, as many times as the row's second condition value says.</summary>
public abstract class MilestoneBonusSkill(StatType stat, bool isFlat) : MilestoneSkill
{
    protected override int maxCount => Row.ConditionValue is [_, var cap, ..] ? (int)cap : 0;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        OwnerUnit.ApplyUpgrade(stat, isFlat ? Row.DamageMultiplier : 0, isFlat ? 0 : Row.DamageMultiplier);
    }
}
