namespace Rimfall.Kinds;

/// <summary>The tabs of the shop.</summary>
public enum ShopType
{
    PackageShop = 0,
    PartsShop = 1,
    CashShop = 2,
    GoodsShop = 3,
}
