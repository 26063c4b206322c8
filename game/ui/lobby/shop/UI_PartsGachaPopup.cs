/*
 * Takes Dia for random parts. A press on either draw button runs Sell, which pays, draws and
 * stores inside one UserDataManager.Commit and then opens the reward popup. Show fills in the
 * prices and must run before the page is seen; the shop calls it on its own embedded copy. From
 * OnAwake to OnDestroyed, a change in resources redraws the dots.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Sells random parts for Dia, as a popup of its own and as a section of the shop.</summary>
public sealed class UI_PartsGachaPopup : UI_BasePopup
{
    public const int BoxId = 301;
    public const int DrawPrice = 100;

    private readonly ResourceData singleCost = Purchase.Dia(DrawPrice);
    /// <summary>
    /// Ten draws cost 10 * 100 = 1000 Dia. The count passed in OnClickTenDraw is a separate 10, so
    /// change both together.
    /// </summary>
    private readonly ResourceData tenCost = Purchase.Dia(10 * DrawPrice);

    [Authored] private UIButton singleDrawButton = null!;
    [Authored] private UIButton tenDrawButton = null!;
    [Authored] private UI_CostGroup singleDrawCost = null!;
    [Authored] private UI_CostGroup tenDrawCost = null!;
    [Authored] private UIButton infoButton = null!;
    [Authored] private SceneObject probabilityTable = null!;

    public override bool IsDontTouchField => false;

    /// <summary>
    /// Neither charges nor stores: the caller does both, as Sell does. A count of zero or less
    /// gives an empty list without a roll.
    /// </summary>
    public static List<PartsData> DrawParts(int count)
    {
        List<PartsData> parts = [];
        while (parts.Count < count)
        {
            var prize = TableDataManager.Instance.GetRandomLootBox(BoxId);
            var type = Util.GetPartsType(prize.RewardItem);
            // The grade comes from the rolled prize, not from the part's own row.
            parts.Add(new PartsData { id = prize.RewardItem, partsType = type, grade = prize.ItemGrade });
            // Runs once per part, so a ten-draw logs ten purchases, with the box as the item.
            EventLogManager.SendEventLog_ShopBuySuccess(
                (int)ItemKind.Dia, prize.BoxId, Util.GetItemName(prize.BoxId), nameof(ShopType.PartsShop));
        }

        return parts;
    }

    public void Show()
    {
        singleDrawCost.Set(singleCost.itemId, singleCost.itemValue, isSlash: false);
        tenDrawCost.Set(tenCost.itemId, tenCost.itemValue, isSlash: false);
        probabilityTable.Active = false;
        DrawRedDot();
    }

    /// <summary>Also greys a draw that cannot be paid; its press still says what is missing.</summary>
    public void DrawRedDot()
    {
        foreach (var (button, cost) in new[] { (singleDrawButton, singleCost), (tenDrawButton, tenCost) })
        {
            var affordable = UserDataManager.UsableResource(cost);
            button.SetRedDot(affordable);
            button.looksReady = affordable;
        }
    }

    public void OnClickSingleDraw() => Sell(1, singleCost);

    public void OnClickTenDraw() => Sell(10, tenCost);

    public void OnClickInfo() => probabilityTable.Active = true;

    public override void Close()
    {
        base.Close();
        UserDataManager.AutoUploadCloudDatas(isShowOverlay: true);
    }

    protected override void OnAwake()
    {
        singleDrawButton.onClick += OnClickSingleDraw;
        tenDrawButton.onClick += OnClickTenDraw;
        infoButton.onClick += OnClickInfo;
        EventManager.Add_Event(EventType.UpdatedResourcesValue, OnResourcesChanged);
    }

    protected override void OnDestroyed() => EventManager.Remove_Event(EventType.UpdatedResourcesValue, OnResourcesChanged);

    protected override void OnFrame()
    {
        // A press anywhere hides the table, not just one on the info button.
        if (InputFeed.AnyWentDown)
        {
            probabilityTable.Active = false;
        }
    }

    private static void Sell(int count, ResourceData cost)
    {
        var parts = UserDataManager.Commit(() =>
        {
            // Paying comes first, and a refusal returns null before anything is rolled or logged.
            if (!Purchase.Pay(cost, Util.GetNotEnoughCash(cost.itemId)))
            {
                return null;
            }

            var drawn = DrawParts(count);
            // Saving is held back for each part, so that ten parts need one SavePartsData, which
            // therefore has to follow.
            drawn.ForEach(static part => UserDataManager.AddParts(part.id, part.partsType, part.grade, isSave: false));
            UserDataManager.SavePartsData();
            return drawn;
        });
        // Null means that the payment failed, so there is nothing to show.
        if (parts != null)
        {
            UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(parts);
        }
    }

    // In the shop, Dia is also spent on the cards beside the draw.
    private void OnResourcesChanged(object[] arguments) => DrawRedDot();
}
