namespace Rimfall.Combat;

/// <summary>Stunts pile up attack.</summary>
public sealed class FrontspinAtkUp() : StuntStatSkill(StatType.Attack, isFlat: false);
