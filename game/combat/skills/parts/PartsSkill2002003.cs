namespace Rimfall.Combat;

/// <summary>Fender: a hit gives fuel back.</summary>
public sealed class PartsSkill2002003 : LeechSkill;
