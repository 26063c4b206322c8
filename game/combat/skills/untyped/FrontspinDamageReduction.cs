namespace Rimfall.Combat;

/// <summary>Stunts pile up guard.</summary>
public sealed class FrontspinDamageReduction() : StuntStatSkill(StatType.CollisionDamageReduction, isFlat: true);
