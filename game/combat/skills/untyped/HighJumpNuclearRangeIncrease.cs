namespace Rimfall.Combat;

/// <summary>Widens the bombs' blast.</summary>
public sealed class HighJumpNuclearRangeIncrease : RangeEnhancement;
