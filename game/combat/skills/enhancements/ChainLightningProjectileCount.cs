namespace Rimfall.Combat;

/// <summary>The lightning jumps more often.</summary>
public sealed class ChainLightningProjectileCount : CountEnhancement;
