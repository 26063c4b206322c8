namespace Rimfall.Combat;

/// <summary>Fender: more attack until the next hit.</summary>
public sealed class PartsSkill2004001 : BuildUpSkill;
