namespace Rimfall.Combat;

/// <summary>Suspension: has no effect.</summary>
public sealed class PartsSkill3002002 : PassiveSkill;
