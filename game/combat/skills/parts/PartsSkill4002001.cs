namespace Rimfall.Combat;

/// <summary>Tire: refuels over distance.</summary>
public sealed class PartsSkill4002001 : MilestoneHealSkill;
