namespace Rimfall.Combat;

/// <summary>Suspension: a run of stunts gives spin and speed.</summary>
public sealed class PartsSkill3003001() : StuntRushSkill(StatType.MoveSpeed);
