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
                "Common_Purchase", price, () => UserDataManager.Commit(() => Finish(UserDataManager.UseResoucre(price))), _onFailed);
        }
        else
        {
            Finish(paid: false);
        }

        void Finish(bool paid)
        {
            PurchaseProductResult(paid, _shopProductList);
            (paid ? _onSuccessed : _onFailed)?.Invoke();
        }
    }

    public static void PurchaseProductResult(bool _success, Data.ShopProductList product)
    {
        ToastMassage.OpenLocalized(_success ? "Common_Shop_PurchaseComplete" : "Common_Shop_PurchaseFailed");
        if (!_success)
        {
            return;
        }

        List<ResourceData> items = [];
        List<PartsData> parts = [];
        foreach (var item in Util.GetRequireItems(product.BuyItem, product.BuyItemValue, product.BuyItemGrade))
        {
            if (TableDataManager.Instance.TryGetPartsData(item.itemId, out var row))
            {
                parts.Add(new PartsData { id = row.Id, partsType = row.PartsType, grade = item.grade });
                UserDataManager.AddParts(row.Id, row.PartsType, item.grade, isSave: false);
            }
            else
            {
                UserDataManager.AddResources(item.itemId, item.itemValue);
                items.Add(item);
            }
        }

        UserDataManager.SavePartsData();
        UserDataManager.SaveResources();
        if (items.Count + parts.Count > 0)
        {
            UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(items, parts);
        }

        UserDataManager.AutoUploadCloudDatas(isShowOverlay: true);
    }
}
