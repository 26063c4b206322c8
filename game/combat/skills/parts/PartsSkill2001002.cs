namespace Rimfall.Combat;

/// <summary>Fender: has no effect.</summary>
public sealed class PartsSkill2001002 : PassiveSkill;
