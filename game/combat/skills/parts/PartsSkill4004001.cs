namespace Rimfall.Combat;

/// <summary>Tire: refuels over distance.</summary>
public sealed class PartsSkill4004001 : MilestoneHealSkill;
