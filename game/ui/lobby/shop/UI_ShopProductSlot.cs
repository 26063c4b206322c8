/*
 * Shows one product on a card and hands a press on it to ShopManager. The shop takes cards from a
 * pool, so Draw can run again on a used one, and it keeps the product for the press and for the
 * shop's search for a section.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A product's card in the shop.</summary>
public sealed class UI_ShopProductSlot : Component
{
    [Authored] private Label? titleText;
    [Authored] private UIImage icon = null!;
    [Authored] private Label? valueText;
    [Authored] private UI_CostGroup costGroup = null!;
    [Authored] private UIButton buyButto = null!;

    public Data.ShopProductList? ShopProductList { get; private set; }

    public void Draw(Data.ShopProductList shopProduct)
    {
        ShopProductList = shopProduct;
        titleText?.Text = GarageText.Translate(shopProduct.Title);
        valueText?.Text = shopProduct.BuyItemValue.FirstOrDefault().ToString(Util.CultureInfo);
        icon.sprite = Util.GetSprite(SpriteAtlasType.Icon, shopProduct.ImageId);
        // Hidden first, because a reused card may still show the price of a product that had one.
        costGroup.Owner.Active = false;
        if (ShopManager.PriceOf(shopProduct) is { } price)
        {
            costGroup.Owner.Active = true;
            costGroup.Set(price.itemId, price.itemValue, isSlash: false);
        }
    }

    public void OnClickBuyButton()
    {
        if (ShopProductList is { } product)
        {
            // The product is captured here, so the report names what was bought even if the card
            // is redrawn before the callback.
            ShopManager.PurchaseProduct(product, () => Report(product), null);
        }
    }

    protected override void OnCreated() => buyButto.onClick += OnClickBuyButton;

    /// <summary>
    /// Checked every frame, so the button follows the balance without an event.
    /// </summary>
    protected override void OnFrame() => buyButto.looksReady = UI_CostGroup.AllEnough([costGroup]);

    private static void Report(Data.ShopProductList product)
    {
        var itemId = product.BuyItem.FirstOrDefault();
        EventLogManager.SendEventLog_ShopBuySuccess(
            (int)ItemKind.Dia, itemId, Util.GetItemName(itemId), product.ShopType.ToString());
    }
}
