/*
 * Handles the choice of a base part and of the materials merged into it. With no base, a press on
 * an inventory part makes it the base; further presses add or take back materials, and pressing
 * the base again clears everything. ToggleMaterial and EmptyPlace keep currentMaterialSlots
 * exactly as long as the number of filled places, so an index into one is valid in the other.
 */
namespace Rimfall.UI.Lobby;

// Choosing the base and filling its material places. A place is empty while its disabled overlay is on.
public sealed partial class UI_PartsMergePopup
{
    [Authored] private UI_PartsSlot selectPartsSlot = null!;
    [Authored] private SceneObject materials = null!;
    [Authored] private UI_PartsSlot materialSlotTemplate = null!;

    /// <summary>What the bench says while no base is chosen.</summary>
    [Authored] private SceneObject hintGO = null!;

    private readonly List<UI_PartsSlot> materialSlots = [];

    // In order of choice; an item's slot stands here once for each unit taken from it.
    private readonly List<UI_ItemSlot> currentMaterialSlots = [];
    private UI_PartsSlot? currentSelectSlot;

    private PartsData? BasePart => currentSelectSlot?.PartsData;
    /// <summary>
    /// Places left over from a base that needed more stay in the list, hidden, so only active ones
    /// count.
    /// </summary>
    private UI_PartsSlot? FirstEmptyPlace => materialSlots.Find(static place => place.Owner.Active && place.IsDisable);
    private List<UI_PartsSlot> FilledPlaces => materialSlots.FindAll(static place => place.Owner.Active && !place.IsDisable);

    public void OnClickInventorySlot(UI_PartsSlot slot)
    {
        FinishInventory();
        if (slot == currentSelectSlot)
        {
            OnClickSelectSlot(slot);
        }
        else if (currentSelectSlot is null)
        {
            ChooseBase(slot);
        }
        else
        {
            ToggleMaterial(slot, units: 1);
        }
    }

    public void OnClickItemSlot(UI_ItemSlot slot)
    {
        if (currentSelectSlot is not null && !slot.IsLock)
        {
            // Offers all units held, of which ToggleMaterial takes as many as fit: 5 held and 2
            // places empty uses 2, 1 held uses 1.
            ToggleMaterial(slot, UserDataManager.GetItemCount(slot.ItemId));
        }
    }

    public void OnClickMaterialSlot(UI_PartsSlot place) => EmptyPlace(FilledPlaces.IndexOf(place));

    public void OnClickSelectSlot(UI_PartsSlot slot)
    {
        // Undoes the hiding done by DrawResult when the base was chosen.
        maxMergeButton.Owner.Active = true;
        // Must precede the redraw, which shows the full inventory only once BasePart is null.
        ClearChoice();
        RefashInventory();
    }

    public void DrawMaterials(PartsData basePart)
    {
        materials.Active = true;
        materialSlots.HideSlots(materialSlotTemplate);
        var recipe = PartsMerging.RecipeOf(basePart);
        // Without a recipe the comparison with null is false, so no place is drawn.
        for (var i = 0; i < recipe?.MaterialCount; i++)
        {
            var place = GetMaterialSlot();
            // A model of the material wanted, made up for display; it is no part from the
            // inventory.
            place.Set(new PartsData
            {
                id = basePart.id,
                upgrade = recipe.MaterialUpgrade,
                grade = recipe.Grade,
                partsType = basePart.partsType,
                isEquipped = basePart.isEquipped,
            });
            place.Disable(true);
            place.OnClickPartsSlotEvent = OnClickMaterialSlot;
        }
    }

    public UI_PartsSlot GetMaterialSlot() => materialSlots.TakeSlot(materialSlotTemplate);

    private void ChooseBase(UI_PartsSlot slot)
    {
        var part = slot.PartsData!;
        // Set before RefashInventory below, which narrows the list by BasePart.
        currentSelectSlot = slot;
        slot.Selected(true);
        hintGO.Active = false;
        selectPartsSlot.Owner.Active = true;
        selectPartsSlot.Set(part);
        DrawResult(part);
        DrawMaterials(part);
        RefashInventory();
    }

    private void ClearChoice()
    {
        currentMaterialSlots.ForEach(static slot => slot.Selected(false));
        currentMaterialSlots.Clear();
        currentSelectSlot?.Selected(false);
        currentSelectSlot = null;
        result = null;
        selectPartsSlot.Owner.Active = false;
        resultPartsSlot.Owner.Active = false;
        mergeResultAbilityGO.Active = false;
        materials.Active = false;
        hintGO.Active = true;
    }

    private void ToggleMaterial(UI_ItemSlot slot, int units)
    {
        // A second press takes back one unit, the earliest chosen, even if the item fills several
        // places.
        if (currentMaterialSlots.IndexOf(slot) is var chosen and >= 0)
        {
            EmptyPlace(chosen);
            return;
        }

        for (; units > 0 && FirstEmptyPlace is { } place; units--)
        {
            place.Disable(false);
            slot.Selected(true);
            currentMaterialSlots.Add(slot);
        }

        // With the last place filled, the slots not chosen are locked; EmptyPlace lifts this
        // through RefashInventory.
        if (currentMaterialSlots.Count == PartsMerging.RecipeOf(BasePart!)?.MaterialCount)
        {
            foreach (var other in itemInventorySlots.Concat(partsInventorySlots).Where(other => !other.IsSelected))
            {
                other.Lock(true);
            }
        }
    }

    private void EmptyPlace(int index)
    {
        var slot = currentMaterialSlots[index];
        // FilledPlaces is built anew on each read, so the index holds only until this place is
        // emptied.
        FilledPlaces[index].Disable(true);
        currentMaterialSlots.RemoveAt(index);
        // An item that filled two places stays selected after losing one, as its slot is still
        // listed once.
        slot.Selected(currentMaterialSlots.Contains(slot));
        RefashInventory();
    }
}
