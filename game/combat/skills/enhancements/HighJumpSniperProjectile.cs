namespace Rimfall.Combat;

/// <summary>More sniper shots.</summary>
public sealed class HighJumpSniperProjectile : CountEnhancement;
