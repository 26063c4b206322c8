namespace Rimfall.Combat;

/// <summary>Fender: a hit gives fuel back.</summary>
public sealed class PartsSkill2003001 : LeechSkill;
