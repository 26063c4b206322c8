namespace Rimfall.UI.Lobby;

// The list of parts and material items to choose from.
public sealed partial class UI_PartsMergePopup
{
    [Authored] private UiRect inventoryRect = null!;
    [Authored] private UI_PartsSlot partsInventorySlotTemplate = null!;
    [Authored] private UI_ItemSlot itemInventorySlotTemplate = null!;

    private readonly List<UI_PartsSlot> partsInventorySlots = [];
    private readonly List<UI_ItemSlot> itemInventorySlots = [];
    private IEnumerator<Wait>? inventoryDrawing;

    /// <summary>Draws the inventory at once, material items too. The base stays chosen; its materials are put back.</summary>
    public void DrawInventory()
    {
        var basePart = BasePart;
        FinishInventory();
        ClearChoice();
        ClearPartsSlots();
        foreach (var part in UserDataManager.GetParts().OrderByDescending(part => part.grade).ThenByDescending(part => part.level))
        {
            DrawPart(part);
        }

        DrawItems();
        if (basePart is not null && partsInventorySlots.Find(slot => slot.PartsData == basePart) is { } baseSlot)
        {
            ChooseBase(baseSlot);
        }

        inventoryRect.RebuildLayout();
    }

    /// <summary>Narrows the inventory to what the base can be merged with, or shows all of it without a base.</summary>
    public void RefashInventory()
    {
        var basePart = BasePart;
        var recipe = basePart is null ? null : PartsMerging.RecipeOf(basePart);
        if (basePart is not null && recipe is null)
        {
            return;
        }

        foreach (var slot in itemInventorySlots.Where(slot => slot.Owner.Active))
        {
            slot.Lock(recipe is not null && !(TableDataManager.Instance.TryGetItemData(slot.ItemId, out var item)
                && PartsMerging.IsMaterial(item, basePart!, recipe)));
        }

        foreach (var slot in partsInventorySlots)
        {
            slot.Owner.Active = slot.PartsData is { } part
                && (recipe is null || PartsMerging.IsMaterial(part, basePart!, recipe, recipe.MaterialUpgrade));
            slot.Lock(recipe is null && slot.PartsData?.grade == ItemGrade.Legendary);
        }

        inventoryRect.RebuildLayout();
    }

    public UI_PartsSlot GetPartsInventorySlot() => partsInventorySlots.TakeSlot(partsInventorySlotTemplate);

    private void StartInventory()
    {
        StopAllRoutines();
        ClearPartsSlots();

        // Once listed, the items must follow what a merge or a reset did to their amounts.
        if (itemInventorySlots.Count > 0)
        {
            DrawItems();
        }

        var parts = UserDataManager.GetParts().OrderByDescending(part => part.isEquipped).ThenBestFirst();
        inventoryDrawing = PartsInventory.DrawInBatches([.. parts], DrawPart);
        StartRoutine(inventoryDrawing);
    }

    // A choice hides slots, which a listing still under way would take for free ones and fill with unfit parts.
    private void FinishInventory()
    {
        var unfinished = inventoryDrawing;
        inventoryDrawing = null;
        while (unfinished?.MoveNext() == true)
        {
            continue;
        }

        StopAllRoutines();
    }

    private void ClearPartsSlots()
    {
        partsInventorySlots.HideSlots(partsInventorySlotTemplate);
        partsInventorySlots.ForEach(static slot => slot.PartsData = null);
    }

    private void DrawItems() => PartsInventory.DrawMaterials(itemInventorySlots, itemInventorySlotTemplate, OnClickItemSlot);

    private void DrawPart(PartsData part)
    {
        var slot = GetPartsInventorySlot();
        slot.Set(part);
        slot.Equipped(part.isEquipped);
        slot.Lock(part.grade == ItemGrade.Legendary);
        slot.OnClickPartsSlotEvent = OnClickInventorySlot;
    }
}
