namespace Rimfall.Combat;

/// <summary>A share off the shotgun's cool-down.</summary>
public sealed class IronReedBasicSkillCoolTimeReduction : EnhancementSkill
{
    public float CoolTimeReduction => Row.DamageMultiplier;
}
