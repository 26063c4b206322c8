namespace Rimfall.Combat;

/// <summary>Fender: a hit raises a guard for a while.</summary>
public sealed class PartsSkill2002002() : BuffOnHitSkill(new TimedBuff(isFlat: true, StatType.CollisionDamageReduction));
