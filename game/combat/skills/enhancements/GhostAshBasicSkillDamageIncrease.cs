namespace Rimfall.Combat;

/// <summary>A stronger rifle.</summary>
public sealed class GhostAshBasicSkillDamageIncrease : DamageEnhancement;
