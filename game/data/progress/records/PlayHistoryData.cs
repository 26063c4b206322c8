namespace Rimfall.Progress;

/// <summary>A counter, identified by its kind and both targets.</summary>
public sealed class PlayHistoryData
{
    public PlayHistotyType playHistotyType;
    public int playHistoryTarget;
    public string? playHistoryStringTarget;
    public int playHistoryValue;
}
