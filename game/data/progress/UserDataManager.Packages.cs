/*
 * Finds, creates and changes the records that say whether a shop package is on sale, sold out or
 * timed out. They live inside the play history record, so saving a package writes that storage.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rimfall.Progress;

// The sale state of shop packages.
public static partial class UserDataManager
{
    /// <summary>
    /// Hands out the stored list itself, not a copy, so adding or removing packages while looping
    /// over it throws.
    /// </summary>
    public static bool GetShopPackageDatas(out List<ShopPackageData> packages)
    {
        packages = PackageDatas;
        return packages.Count > 0;
    }

    public static bool GetShopPackageData(string productId, [NotNullWhen(true)] out ShopPackageData? package)
    {
        package = PackageDatas.Find(other => other.id == productId);
        return package != null;
    }

    /// <summary>Puts the package on sale until an OLE Automation date. Does not save.</summary>
    public static ShopPackageData AddShopPackageData(string productId, double endTime)
    {
        // A package already on record is reused, so a sold out one goes back on sale with the new
        // end time.
        var package = EnsurePackage(productId);
        package.state = PackageState.Sale;
        package.endTime = endTime;
        return package;
    }

    public static void SoldOutShopPackageData(string productId)
    {
        // Creates the record if there is none, so the sale is remembered even for a package never
        // offered through AddShopPackageData.
        EnsurePackage(productId).state = PackageState.SoldOut;
        SavePlayHistoryData();
    }

    public static void TimeOverShopPackageData(string productId, bool isSave = true)
    {
        if (GetShopPackageData(productId, out var package))
        {
            package.state = PackageState.TimeOut;
            Save(State.playHistoryDataStorage, isSave);
        }
    }

    public static void RemoveShopPackageDataForCheat(string productId, bool isSave = true)
    {
        PackageDatas.RemoveAll(package => package.id == productId);
        Save(State.playHistoryDataStorage, isSave);
    }

    private static ShopPackageData EnsurePackage(string productId) =>
        GetShopPackageData(productId, out var package) ? package : Append(PackageDatas, new ShopPackageData { id = productId });
}
