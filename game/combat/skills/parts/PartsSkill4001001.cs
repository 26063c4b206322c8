namespace Rimfall.Combat;

/// <summary>Tire: more attack until the next hit.</summary>
public sealed class PartsSkill4001001 : BuildUpSkill;
