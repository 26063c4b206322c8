namespace Rimfall.Combat;

/// <summary>Lets a boost last longer.</summary>
public sealed class BoostDuraionRate() : RiderRateSkill(StatType.BoostDurationRate);
