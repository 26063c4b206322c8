namespace Rimfall.UI.Lobby;

/// <summary>The steps that every purchase shares. Goods are granted only after <see cref="Pay"/> has answered true.</summary>
public static class Purchase
{
    public static ResourceData Dia(int amount) => new() { itemId = (int)ItemKind.Dia, itemValue = amount };

    /// <summary>The price of a table row, which is its first material.</summary>
    public static ResourceData? FirstPrice(int[] itemIds, int[] amounts) => Util.GetRequireItems(itemIds, amounts).FirstOrDefault();

    public static void Confirm(string titleKey, ResourceData price, Action onConfirm, Action? onCancel = null) =>
        UIManager.Instance.OpenPopup<UI_ConfirmPopup>()?.ShowCost(
            titleKey, "Common_Confirm_Purchase", (price.itemId, price.itemValue), "Common_No", onConfirm, onCancel);

    /// <summary>Pays and saves, or changes nothing and shows the refusal.</summary>
    public static bool Pay(ResourceData price, string refusal)
    {
        var paid = UserDataManager.UseResoucre(price);
        if (!paid)
        {
            ToastMassage.OpenWith(refusal);
        }

        return paid;
    }
}
