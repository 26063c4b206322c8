namespace Rimfall.Combat;

/// <summary>Each stunt gives a share more shield.</summary>
public sealed class WheelieShieldAmountIncrease : EnhancementSkill;
