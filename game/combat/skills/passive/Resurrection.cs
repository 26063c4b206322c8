namespace Rimfall.Combat;

/// <summary>A second life.</summary>
public sealed class Resurrection : ExtraLifeSkill;
