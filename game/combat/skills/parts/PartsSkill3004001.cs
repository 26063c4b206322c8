namespace Rimfall.Combat;

/// <summary>Suspension: refuels during stunts.</summary>
public sealed class PartsSkill3004001 : StuntTimeHealSkill;
