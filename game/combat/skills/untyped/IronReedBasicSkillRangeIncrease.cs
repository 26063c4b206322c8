namespace Rimfall.Combat;

/// <summary>More range for the shotgun.</summary>
public sealed class IronReedBasicSkillRangeIncrease : RangeEnhancement;
