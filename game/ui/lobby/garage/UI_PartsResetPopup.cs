/*
 * Previews and carries out the reset of one part. Show stores the part and picks a mode, OnToggle
 * keeps the mode and both toggles in step and redraws, and OnClickReset works out the refund
 * again, commits it with the reset and passes it to the reward popup.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Takes a part back to level 1, on request also to no upgrades, and refunds what was put into it.</summary>
public sealed class UI_PartsResetPopup : UI_BasePopup
{
    private const string TitleKey = "Reset_Preview";

    [Authored] private Label titleText = null!;
    [Authored] private UI_PartsSlot partsSlot = null!;
    [Authored] private UI_ItemSlot itemSlotTemplate = null!;
    [Authored] private UIButton resetButton = null!;
    [Authored] private Toggle levelDown = null!;
    [Authored] private Toggle downgrade = null!;

    private readonly List<UI_ItemSlot> itemSlots = [];

    public override bool IsDontTouchField => true;

    public PartsResetType TogglePartsReset { get; private set; }
    public PartsData? PartsData { get; private set; }

    public void Show(PartsData partsData)
    {
        PartsData = partsData;
        partsSlot.Set(partsData);
        if (partsData.level > 1)
        {
            OnToggle(PartsResetType.LevelDown);
        }
        else
        {
            // At level 1 the upgrades decide: upgrade 2 opens on Downgrade. With upgrade 0 the
            // mode set before stays, and the call serves to redraw.
            OnToggle(partsData.upgrade > 0 ? PartsResetType.Downgrade : TogglePartsReset);
        }
    }

    public void Draw()
    {
        // OnAwake already comes through here by way of OnToggle, when no part need have been given
        // yet.
        if (PartsData is not { } part)
        {
            return;
        }

        itemSlots.HideSlots(itemSlotTemplate);
        titleText.Text = GarageText.Translate(TitleKey);
        LevelRefund(part).ForEach(refund => GetItemSlot().Set(refund.itemId, refund.itemValue));
    }

    /// <summary>Sets the mode, and the toggles with it: a downgrade cannot be undone, so they must never say otherwise.</summary>
    public void OnToggle(PartsResetType mode)
    {
        TogglePartsReset = mode;
        // Set silently, since turning a toggle on would call back into OnToggle through the
        // handlers from OnAwake.
        levelDown.SetWithoutNotify(mode == PartsResetType.LevelDown);
        downgrade.SetWithoutNotify(mode == PartsResetType.Downgrade);
        Draw();
    }

    public void OnClickReset()
    {
        if (PartsData is not { } part)
        {
            return;
        }

        // Taken before the reset, because the cost is looked up by the level the part still has.
        var refunds = LevelRefund(part);
        UserDataManager.Commit(() =>
        {
            if (TogglePartsReset == PartsResetType.Downgrade)
            {
                // The cost depends on the present upgrade, so it must be read before
                // ResetUpgradeParts.
                if (TableDataManager.Instance.GetUpgradeCost(part.grade, part.partsType, part.upgrade) is { } materials)
                {
                    // Goes into the same list that is paid out below and shown in the reward
                    // popup, ahead of the level refund.
                    refunds.Insert(0, materials);
                }

                UserDataManager.ResetUpgradeParts(part);
            }

            refunds.ForEach(static refund => UserDataManager.AddResources(refund.itemId, refund.itemValue));
            UserDataManager.SaveResources();
            UserDataManager.ResetLevelParts(part);
        });
        UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(refunds);
        UIManager.Instance.GetPopup<UI_PartsInfomationPopup>()?.Close();
        Close();
    }

    public UI_ItemSlot GetItemSlot() => itemSlots.TakeSlot(itemSlotTemplate);

    protected override void OnAwake()
    {
        resetButton.onClick += OnClickReset;
        levelDown.WhenTurnedOn(() => OnToggle(PartsResetType.LevelDown));
        downgrade.WhenTurnedOn(() => OnToggle(PartsResetType.Downgrade));
        OnToggle(PartsResetType.LevelDown);
    }

    private static List<ResourceData> LevelRefund(PartsData part) =>
        TableDataManager.Instance.GetLevelUpCost(part.partsType, part.level);
}
