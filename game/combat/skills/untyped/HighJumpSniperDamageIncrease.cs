namespace Rimfall.Combat;

/// <summary>Stronger sniper shots.</summary>
public sealed class HighJumpSniperDamageIncrease : DamageEnhancement;
