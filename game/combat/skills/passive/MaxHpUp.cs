namespace Rimfall.Combat;

/// <summary>Refuels at every level. The tank itself does not grow.</summary>
public sealed class MaxHpUp : PassiveSkill
{
    public override void OnChangedSkillData() => RefuelShare(Row.DamageMultiplier, healText: true);
}
