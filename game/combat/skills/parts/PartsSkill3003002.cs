namespace Rimfall.Combat;

/// <summary>Suspension: a run of stunts gives spin and attack.</summary>
public sealed class PartsSkill3003002() : StuntRushSkill(StatType.Attack);
