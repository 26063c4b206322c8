namespace Rimfall.Progress;

/// <summary>Where the sale of a shop package stands.</summary>
public enum PackageState
{
    Sale = 0,
    SoldOut = 1,
    TimeOut = 2,
    StopSale = 3,
}
