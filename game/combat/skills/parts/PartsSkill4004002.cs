namespace Rimfall.Combat;

/// <summary>Tire: attack grows over distance.</summary>
public sealed class PartsSkill4004002() : MilestoneBonusSkill(StatType.Attack, isFlat: false);
