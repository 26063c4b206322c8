namespace Rimfall.Combat;

/// <summary>Tire: attack grows with the combo.</summary>
public sealed class PartsSkill4003002() : ComboScaledSkill(StatType.Attack);
