namespace Rimfall.Combat;

/// <summary>Raises one of the rider's stats by a share of its base, at every level.</summary>
public abstract class RiderRateSkill(StatType stat) : PassiveSkill
{
    public override void OnChangedSkillData() => player?.unitStats.AddPercentageModifier(stat, Row.DamageMultiplier);
}
