namespace Rimfall.Combat;

/// <summary>A longer stream of shots.</summary>
public sealed class AutocannonDurationIncrease : DurationEnhancement;
