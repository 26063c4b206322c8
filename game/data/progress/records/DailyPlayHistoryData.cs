namespace Rimfall.Progress;

/// <summary>A counter that starts again each server day.</summary>
public sealed class DailyPlayHistoryData
{
    public string? id;
    public int count;
}
