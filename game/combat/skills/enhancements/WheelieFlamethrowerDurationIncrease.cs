namespace Rimfall.Combat;

/// <summary>A longer burn.</summary>
public sealed class WheelieFlamethrowerDurationIncrease : DurationEnhancement;
