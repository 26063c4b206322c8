namespace Rimfall.Combat;

/// <summary>Gives the rider one more life for each level. The rider activates the skill when it spends one.</summary>
public abstract class ExtraLifeSkill : PassiveSkill
{
    public override void OnChangedSkillData() => player?.AddResurrection(this, Row.DamageMultiplier);
}
