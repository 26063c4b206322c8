namespace Rimfall.Combat;

/// <summary>Suspension: a hit gives attack and spin for a while.</summary>
public sealed class PartsSkill3004002() : BuffOnHitSkill(new TimedBuff(isFlat: false, StatType.Attack, StatType.RotateSpeed));
