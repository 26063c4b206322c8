/*
 * Draws one equipped part with the price of its next level, and raises it on a press. Set loads
 * the part and its level cap, which the press then hands to RaiseOnce; after a raise the popup's
 * Refrash runs Set again.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A row of the quick level-up: an equipped part, its stat, and the price of its next level.</summary>
public sealed class UI_SimpleLevelUpSlot : Component
{
    [Authored] private PartsType partsType;
    [Authored] private Label statTypeText = null!;
    [Authored] private Label statValueText = null!;
    [Authored] private UI_CostGroup costGroupTemplate = null!;
    [Authored] private Label maxLevelText = null!;

    private readonly List<UI_CostGroup> levelUpCosts = [];
    private Animator? partsSlotAnim;
    private int maxLevel;

    [Authored] public UI_EquipPartsSlot equipPartsSlot { get; private set; } = null!;
    [Authored] public UIButton levelUpButton { get; private set; } = null!;
    public PartsData? partsData { get; private set; }

    public void Set()
    {
        // Stored even when null, which makes a later press on the button do nothing.
        partsData = UserDataManager.GetEquippedParts(partsType);
        if (partsData is null)
        {
            return;
        }

        equipPartsSlot.Set(partsData);
        if (!TableDataManager.Instance.TryGetPartsData(partsData.id, out _)
            || !PartsLevelUp.TryGetGradeStat(partsData, out var gradeStat))
        {
            return;
        }

        maxLevel = gradeStat.MaxLevel;
        statTypeText.Text = Util.GetStatLocalizaion(gradeStat.StatType.LastOrDefault());
        statValueText.Text = GarageText.Number(PartsLevelUp.StatAt(gradeStat, partsData.level));
        DrawLevelUpMaterials(partsData.level);
        // Label and button exclude each other: at level 29 of 30 the button shows, at 30 the
        // label.
        maxLevelText.Owner.Active = partsData.level == maxLevel;
        levelUpButton.Owner.Active = partsData.level != maxLevel;
    }

    public void DrawLevelUpMaterials(int level)
    {
        // Hiding frees the groups for TakeSlot to hand out again. Without a price none is drawn
        // afterwards.
        levelUpCosts.HideSlots(costGroupTemplate);
        PartsLevelUp.PriceOf(partsType, level)?.ForEach(cost => GetCostGroup().Set(cost.itemId, cost.itemValue, isSlash: false));
    }

    public void OnCliCkLevelUp()
    {
        if (partsData is not null && PartsLevelUp.RaiseOnce(partsData, maxLevel))
        {
            LevelUpAnimation();
            // The whole popup is redrawn, since what one row spends can change what the others can
            // afford.
            UIManager.Instance.GetPopup<UI_SimpleLevelUpPopup>()?.Refrash();
            UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup>()?.Refrash();
        }
    }

    public void LevelUpAnimation() => PartsLevelUp.Celebrate(partsSlotAnim, statValueText, equipPartsSlot);

    public UI_CostGroup GetCostGroup() => levelUpCosts.TakeSlot(costGroupTemplate);

    /// <summary>
    /// Affects the look alone; whether a press raises the part is decided by RaiseOnce.
    /// </summary>
    protected override void OnFrame() => levelUpButton.looksReady = UI_CostGroup.AllEnough(levelUpCosts);

    protected override void OnCreated()
    {
        partsSlotAnim = equipPartsSlot.partsSlot.Get<Animator>();
        levelUpButton.onClick += OnCliCkLevelUp;
    }
}
