namespace Rimfall.Combat;

/// <summary>More meteors.</summary>
public sealed class MeteorProjectileCount : CountEnhancement;
