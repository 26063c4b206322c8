namespace Rimfall.Combat;

/// <summary>Suspension: refuels during stunts.</summary>
public sealed class PartsSkill3002001 : StuntTimeHealSkill;
