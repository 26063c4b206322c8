namespace Rimfall.Progress;

/// <summary>An owned bike.</summary>
public sealed class BikeData
{
    public int id;
    public int level;
}
