namespace Rimfall.UI.Lobby;

/// <summary>The shop: one sideways page of goods, gold and the parts draw, with a tab that scrolls to each.</summary>
public sealed class UI_ShopPopup : UI_BasePopup
{
    private const float ScrollSeconds = 0.5f;

    [Authored] private UI_ShopProductSlot shopProductSlotTemplate = null!;
    [Authored] private UI_PartsGachaPopup partsGacha = null!;
    [Authored] private Toggle partsToggle = null!;
    [Authored] private Toggle goodsToggle = null!;
    [Authored] private Toggle cashToggle = null!;
    [Authored] private ScrollView scroll = null!;
    [Authored] private UiRect content = null!;

    private readonly List<UI_ShopProductSlot> shopProductSlots = [];
    private (ShopType Type, Toggle Toggle)[] tabs = [];

    public override bool IsDontTouchField => true;

    public void Show(bool targetShop, ShopType targetShopType)
    {
        shopProductSlots.HideSlots(shopProductSlotTemplate);
        partsGacha.Show();
        if (!TableDataManager.Instance.TryGetShopProductList(out var products))
        {
            return;
        }

        DrawProducts(products.FindAll(product => product.ShopType == ShopType.GoodsShop));
        DrawProducts(products.FindAll(product => product.ShopType == ShopType.CashShop));
        partsGacha.Owner.MoveToLast();
        content.RebuildLayout();
        StopScrolling();
        content.At = Vector2.Zero;

        var section = targetShop ? targetShopType : ShopType.GoodsShop;
        Array.Find(tabs, tab => tab.Type == section).Toggle?.SetWithoutNotify(true);
        if (targetShop)
        {
            OnToggle(section);
        }

        EventLogManager.SendEventLog(EventLogManager.EventLogType.shop_imp, new() { ["placement"] = "nomal_shop" });
    }

    public void DrawProducts(List<Data.ShopProductList> products) =>
        products.ForEach(product => GetShopProductSlot().Draw(product));

    public UI_ShopProductSlot GetShopProductSlot() => shopProductSlots.TakeSlot(shopProductSlotTemplate);

    public void OnToggle(ShopType type)
    {
        if (OffsetOf(type) is { } offset)
        {
            StopScrolling();
            scroll.Enabled = false;
            content.Owner.TweenLocalMoveX(offset, ScrollSeconds).OnComplete(() => scroll.Enabled = true);
        }
    }

    protected override void OnAwake()
    {
        tabs = [(ShopType.GoodsShop, goodsToggle), (ShopType.CashShop, cashToggle), (ShopType.PartsShop, partsToggle)];
        Array.ForEach(tabs, tab => tab.Toggle.WhenTurnedOn(() => OnToggle(tab.Type)));
        scroll.Scrolled += LightNearestTab;
    }

    private void StopScrolling()
    {
        content.Owner.KillTweens(complete: true);
        scroll.StopMovement();
    }

    /// <summary>
    /// The content's x that puts a section at the left edge, or as near as the page's end allows; or, on a shelf that rests
    /// on whole cards, the nearest such rest that shows the section's first card.
    /// </summary>
    private float? OffsetOf(ShopType type)
    {
        if (FirstOf(type)?.Rect() is not { } target)
        {
            return null;
        }

        var end = Math.Min(0, scroll.Rect().Width - content.Width);
        var offset = Math.Max(end, target.Width / 2 - target.Owner.LocalPosition.X);
        return scroll.RestOnWholeEntries ? -scroll.NearestRest(-offset, target) : offset;
    }

    private Component? FirstOf(ShopType type)
    {
        foreach (var card in shopProductSlots)
        {
            if (card.Owner.Active && card.ShopProductList?.ShopType == type)
            {
                return card;
            }
        }

        return type == ShopType.PartsShop ? partsGacha : null;
    }

    // A lit tab takes no click, so after scrolling by hand it has to be the one of the section in view.
    private void LightNearestTab()
    {
        var (nearest, least) = (goodsToggle, float.MaxValue);
        foreach (var (type, toggle) in tabs)
        {
            if (OffsetOf(type) is { } offset && Math.Abs(offset - content.At.X) is var distance && distance < least)
            {
                (nearest, least) = (toggle, distance);
            }
        }

        nearest.SetWithoutNotify(true);
    }
}
