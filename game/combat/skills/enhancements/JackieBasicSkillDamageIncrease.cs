namespace Rimfall.Combat;

/// <summary>A stronger carbine.</summary>
public sealed class JackieBasicSkillDamageIncrease : DamageEnhancement;
