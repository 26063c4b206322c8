/*
 * Each change of skill data adds another flat modifier, a multiplier of 0.05 giving 5.
 */
namespace Rimfall.Combat;

/// <summary>Softens collisions, at every level.</summary>
public sealed class CollisionDamageReduction : PassiveSkill
{
    public override void OnChangedSkillData() =>
        OwnerUnit.unitStats.AddFlatModifier(StatType.CollisionDamageReduction, Row.DamageMultiplier * 100);
}
