namespace Rimfall.Progress;

/// <summary>The sale of one shop package, which ends at an OLE Automation date.</summary>
public sealed class ShopPackageData
{
    public string? id;
    public PackageState state;
    public double endTime;
}
