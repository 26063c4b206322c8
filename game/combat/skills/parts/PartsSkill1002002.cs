namespace Rimfall.Combat;

/// <summary>Frame: a second life.</summary>
public sealed class PartsSkill1002002 : ExtraLifeSkill;
