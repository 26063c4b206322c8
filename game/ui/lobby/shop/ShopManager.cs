namespace Rimfall.UI.Lobby;

/// <summary>Sells the shop's products: asks, takes the price, then grants the goods and backs them up.</summary>
public static class ShopManager
{
    /// <summary>The product's price in Dia; null for one that is not sold for Dia.</summary>
    public static ResourceData? PriceOf(Data.ShopProductList product) =>
        Util.StringToEnum<PriceType>(product.PriceType) == PriceType.Item ? Purchase.Dia((int)product.BuyPrice) : null;

    public static void PurchaseProduct(Data.ShopProductList _shopProductList, Action? _onSuccessed, Action? _onFailed)
    {
        if (PriceOf(_shopProductList) is { } price && UserDataManager.UsableResource(price))
        {
            Purchase.Confirm(
                "Common_Purchase",
                price,
                () => Finish(UserDataManager.Commit(() => UserDataManager.UseResoucre(price) ? Grant(_shopProductList) : null)),
                _onFailed);
        }
        else
        {
            Finish(null);
        }

        void Finish(Goods? granted)
        {
            Tell(granted);
            (granted != null ? _onSuccessed : _onFailed)?.Invoke();
        }
    }

    /// <summary>Grants the product on success, and tells the player which it was once the grant has landed.</summary>
    public static void PurchaseProductResult(bool _success, Data.ShopProductList product) =>
        Tell(_success ? UserDataManager.Commit(() => Grant(product)) : null);

    /// <summary>What a product gave: the items added to those owned, and the new parts.</summary>
    private sealed record Goods(List<ResourceData> Items, List<PartsData> Parts);

    /// <summary>
    /// Adds the goods in memory and saves them. A row that breaks off half-way throws, so that the change around it lands
    /// nothing and the player is told that none of it was kept.
    /// </summary>
    private static Goods Grant(Data.ShopProductList product)
    {
        var goods = new Goods([], []);
        foreach (var item in Util.GetRequireItems(product.BuyItem, product.BuyItemValue, product.BuyItemGrade))
        {
            if (TableDataManager.Instance.TryGetPartsData(item.itemId, out var row))
            {
                goods.Parts.Add(new PartsData { id = row.Id, partsType = row.PartsType, grade = item.grade });
                UserDataManager.AddParts(row.Id, row.PartsType, item.grade, isSave: false);
            }
            else
            {
                UserDataManager.AddResources(item.itemId, item.itemValue);
                goods.Items.Add(item);
            }
        }

        UserDataManager.SavePartsData();
        UserDataManager.SaveResources();
        return goods;
    }

    private static void Tell(Goods? granted)
    {
        ToastMassage.OpenLocalized(granted != null ? "Common_Shop_PurchaseComplete" : "Common_Shop_PurchaseFailed");
        if (granted == null)
        {
            return;
        }

        if (granted.Items.Count + granted.Parts.Count > 0)
        {
            UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(granted.Items, granted.Parts);
        }

        UserDataManager.AutoUploadCloudDatas(isShowOverlay: true);
    }
}
