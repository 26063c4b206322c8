namespace Rimfall.Combat;

/// <summary>Tire: speed grows with the combo.</summary>
public sealed class PartsSkill4003001() : ComboScaledSkill(StatType.MoveSpeed);
