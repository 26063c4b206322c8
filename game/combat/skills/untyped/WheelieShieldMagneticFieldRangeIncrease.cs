namespace Rimfall.Combat;

/// <summary>Widens the magnetic field.</summary>
public sealed class WheelieShieldMagneticFieldRangeIncrease : RangeEnhancement;
