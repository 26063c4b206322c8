namespace Rimfall.Combat;

/// <summary>More bombs.</summary>
public sealed class HighJumpNuclearProjectile : CountEnhancement;
