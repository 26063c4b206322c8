namespace Rimfall.Combat;

/// <summary>Stunts pile up speed.</summary>
public sealed class FrontspinSpeedUp() : StuntStatSkill(StatType.MoveSpeed, isFlat: false);
