namespace Rimfall.Playtest;

/// <summary>How a played run ended.</summary>
public enum RideOutcome
{
    Unfinished,
    Won,
    Lost,
}
