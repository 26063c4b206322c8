namespace Rimfall.Combat;

/// <summary>Tire: hardens over distance.</summary>
public sealed class PartsSkill4002002() : MilestoneBonusSkill(StatType.CollisionDamageReduction, isFlat: true);
