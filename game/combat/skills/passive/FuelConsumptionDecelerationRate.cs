namespace Rimfall.Combat;

/// <summary>Makes the fuel burn more slowly.</summary>
public sealed class FuelConsumptionDecelerationRate() : RiderRateSkill(StatType.FuelConsumptionDecelerationRate);
