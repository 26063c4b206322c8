namespace Rimfall.Combat;

/// <summary>Makes the rider spin faster.</summary>
public sealed class RotateSpeedIncrease() : RiderRateSkill(StatType.RotateSpeed);
