namespace Rimfall.Combat;

/// <summary>Tire: has no effect.</summary>
public sealed class PartsSkill4002003 : PassiveSkill;
