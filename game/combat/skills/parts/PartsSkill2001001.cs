namespace Rimfall.Combat;

/// <summary>Fender: attack grows with the combo.</summary>
public sealed class PartsSkill2001001() : ComboScaledSkill(StatType.Attack);
