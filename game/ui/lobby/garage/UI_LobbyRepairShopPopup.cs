/*
 * Show draws everything and rebuilds the inventory in sorted order, while Refrash redraws the same
 * surroundings but only updates the inventory slots in place. Both go through DrawAllButInventory,
 * which returns false when the selected character has no data and so stops the rest. The inventory
 * is filled by a routine over several frames to spread its cost. Slots are pooled: a list is
 * hidden and then refilled from its template.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The parts garage: the bike built from the equipped parts, the headline stats and everything the player owns.</summary>
public sealed class UI_LobbyRepairShopPopup : UI_BasePopup
{
    [Authored, RowIds(typeof(Data.Parts), Member = nameof(BikeInfo.id), Kind = PartsType.Frame, ListsEvery = true)] private List<BikeInfo> bikeInfos = [];
    [Authored] private UI_BikeStat bikeStatTemplate = null!;
    [Authored] private List<UI_EquipPartsSlot> equipPartsSlots = [];
    [Authored] private UI_PartsSlot partsSlotTemplate = null!;
    [Authored] private UI_ItemSlot partsMaterialSlotTemplate = null!;
    [Authored] private UI_CharacterSlot characterSlot = null!;
    [Authored] private UIButton mergeButton = null!;
    [Authored] private UIButton levelUpButton = null!;

    private readonly List<UI_BikeStat> bikeStatSlots = [];
    private readonly List<UI_PartsSlot> partsSlots = [];
    private readonly List<UI_ItemSlot> partsMaterialSlots = [];
    private BikeInfo? currentBike;

    public override bool IsDontTouchField => true;

    public void Show()
    {
        bikeInfos.ForEach(static info => info.SetActive(false));
        if (DrawAllButInventory())
        {
            // A routine still filling the inventory from an earlier Show would go on taking slots
            // from the same list and mix its parts with the new ones.
            StopAllRoutines();
            StartRoutine(PopulatePartsInventory());
        }
    }

    /// <summary>Redraws after a change, leaving the inventory in its order.</summary>
    public void Refrash()
    {
        if (DrawAllButInventory())
        {
            partsSlots.ForEach(static slot => slot.Refrash());
        }
    }

    public void OnClickPartsSlot(UI_PartsSlot slot) =>
        UIManager.Instance.OpenPopup<UI_PartsInfomationPopup>()?.Show(slot.PartsData!, inventory: true);

    public void OnClickCharacterSlot(UI_CharacterSlot slot) => UIManager.Instance.OpenPopup<UI_CharacterSelectPopup>()?.Show();

    public void DrawEquipPartsLevelUpRedDot()
    {
        foreach (var slot in equipPartsSlots)
        {
            // Null means that the slot is empty or the tables do not cover its part. The loop ends
            // there, and the slots after it keep the dot they have.
            if (PartsLevelUp.IsAffordable(slot.EquippedParts) is not { } affordable)
            {
                return;
            }

            slot.SetRedDot(affordable);
        }
    }

    public bool DrawLevelUpRedDot() => PartsLevelUp.IsAnyEquippedAffordable();

    public override void Close()
    {
        base.Close();
        // Parts count as new until the garage closes. Clearing the mark here rather than on
        // drawing keeps them near the front of the list for the whole visit.
        UserDataManager.GetParts().ForEach(static part => part.isNew = false);
        UserDataManager.SavePartsData();
    }

    protected override void OnAwake()
    {
        bikeStatSlots.HideSlots(bikeStatTemplate);
        bikeStatSlots.TakeSlot(bikeStatTemplate).Set(StatType.MaxHealth);
        bikeStatSlots.TakeSlot(bikeStatTemplate).Set(StatType.Attack);
        mergeButton.onClick += static () => UIManager.Instance.OpenPopup<UI_PartsMergePopup>()?.Show();
        levelUpButton.onClick += static () => UIManager.Instance.OpenPopup<UI_SimpleLevelUpPopup>()?.Show();
    }

    private bool DrawAllButInventory()
    {
        if (!TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var character))
        {
            return false;
        }

        characterSlot.Set(character);
        characterSlot.OnClickEvent = OnClickCharacterSlot;
        DrawBike();
        PartsInventory.DrawMaterials(partsMaterialSlots, partsMaterialSlotTemplate);
        foreach (var (stat, value) in UserDataManager.GetPlayerStat())
        {
            // Only the stats given a row in OnAwake are shown; the others find none and are passed
            // over.
            bikeStatSlots.Find(row => row.statType == stat)?.SetValue(value);
        }

        // Has to follow DrawBike, which gives the slots their parts and clears their dots.
        DrawEquipPartsLevelUpRedDot();
        mergeButton.SetRedDot(UserDataManager.CanMergeParts());
        levelUpButton.SetRedDot(DrawLevelUpRedDot());
        return true;
    }

    private void DrawBike()
    {
        var frame = UserDataManager.GetEquippedParts(PartsType.Frame);
        currentBike?.SetActive(false);
        // With no frame equipped nothing matches, and no bike is shown once the previous one is
        // off.
        currentBike = bikeInfos.Find(info => info.id == frame?.id);
        currentBike?.SetActive(true);
        currentBike?.bikeFrame.RedrawParts();
        foreach (var slot in equipPartsSlots)
        {
            if (UserDataManager.GetEquippedParts(slot.PartsType) is { } part)
            {
                slot.Set(part);
            }
        }
    }

    private IEnumerator<Wait> PopulatePartsInventory()
    {
        // This method is no iterator itself, so the old slots are hidden and the order is fixed as
        // soon as it is called. Only the drawing is spread over frames.
        partsSlots.HideSlots(partsSlotTemplate);
        // Equipped parts lead, then new ones, and then grade and level decide.
        var parts = UserDataManager.GetParts()
            .OrderByDescending(part => part.isEquipped).ThenByDescending(part => part.isNew).ThenBestFirst();
        return PartsInventory.DrawInBatches([.. parts], part =>
        {
            var slot = partsSlots.TakeSlot(partsSlotTemplate);
            slot.Set(part);
            slot.Equipped(part.isEquipped);
            slot.OnClickPartsSlotEvent = OnClickPartsSlot;
        });
    }
}
