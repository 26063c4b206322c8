namespace Rimfall.Combat;

/// <summary>Gives the shotgun an attack animation that fires twice.</summary>
public sealed class IronReedBasicSkillDoubleShot : EnhancementSkill;
