namespace Rimfall.Combat;

/// <summary>Widens the missiles' explosions.</summary>
public sealed class BackSpinMissileExplosionRangeIncrease : RangeEnhancement;
