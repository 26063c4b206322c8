namespace Rimfall.Combat;

/// <summary>A stronger shotgun.</summary>
public sealed class IronReedBasicSkillDamageIncrease : DamageEnhancement;
