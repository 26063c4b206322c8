/*
 * Carries out merges, by hand or in one pass, and shows what they made. Choosing a base lets
 * DrawResult prepare the result; OnClickMerge swaps the chosen parts and items for it in one
 * commit. Both ways end in Reveal, which shows the new parts and then clears the bench and lists
 * the inventory again.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Turns several parts into a better one, by hand or all at once.</summary>
public sealed partial class UI_PartsMergePopup : UI_BasePopup
{
    [Authored] private UIButton maxMergeButton = null!;
    [Authored] private UIButton mergeButton = null!;
    [Authored] private UI_PartsSlot resultPartsSlot = null!;
    [Authored] private SceneObject mergeResultAbilityGO = null!;
    [Authored] private Label statName = null!;
    [Authored] private Label currentStatValue = null!;
    [Authored] private Label resultStatValue = null!;
    [Authored] private Label unlockAbility = null!;

    /// <summary>
    /// The very object that DrawResult previews is the one a merge adds to the inventory.
    /// ClearChoice drops it with the base, so the next merge needs a new one.
    /// </summary>
    private PartsData? result;

    public override bool IsDontTouchField => true;

    public void Show()
    {
        maxMergeButton.Owner.Active = true;
        RefrashPopup();
    }

    public void RefrashPopup()
    {
        var canMerge = UserDataManager.CanMergeParts();
        maxMergeButton.SetRedDot(canMerge);
        maxMergeButton.looksReady = canMerge;
        // Slots are deselected before StartInventory hides them and hands them to other parts.
        ClearChoice();
        StartInventory();
    }

    public void DrawResult(PartsData basePart)
    {
        maxMergeButton.Owner.Active = false;
        // If a lookup fails, result stays null, as a base is chosen only when none is set, and
        // OnClickMerge then refuses.
        if (PartsMerging.ResultOf(basePart) is not { } next
            || !PartsLevelUp.TryGetGradeStat(basePart, out var before)
            || !PartsLevelUp.TryGetGradeStat(next, out var after)
            || !TableDataManager.Instance.TryGetPartsAbilityData(next.id, next.grade, out var ability))
        {
            return;
        }

        result = next;
        resultPartsSlot.Owner.Active = true;
        resultPartsSlot.Set(next);
        mergeResultAbilityGO.Active = true;
        statName.Text = Util.GetStatLocalizaion(before.StatType[0]);
        currentStatValue.Text = GarageText.Number(before.StatValue[0]);
        resultStatValue.Text = GarageText.Number(after.StatValue[0]);
        unlockAbility.Text = ability.Skill > 0
            ? GarageText.Skill(ability.Skill)
            : GarageText.StatBonuses(ability.StatType, ability.StatPercent);
    }

    public void OnClickMerge()
    {
        if (BasePart is not { } basePart)
        {
            ToastMassage.OpenLocalized("Shop_NotSelectParts");
            return;
        }

        // One entry of 1 for each place filled, so an item used twice gives two entries. Part
        // slots are item slots too and must be left out; they are consumed below.
        var items = currentMaterialSlots.Where(slot => slot is not UI_PartsSlot)
            .Select(slot => new ResourceData { itemId = slot.ItemId, itemValue = 1 });
        var merged = UserDataManager.Commit(() =>
        {
            // UseResources stands last because it spends: with no result or a place still empty,
            // it is not reached and no item is lost.
            if (result is not { } made || FirstEmptyPlace is not null || !UserDataManager.UseResources(items))
            {
                return null;
            }

            // The base is consumed along with its materials, and the result is equipped if any of
            // them was.
            List<PartsData> consumed = [basePart, .. currentMaterialSlots.OfType<UI_PartsSlot>().Select(slot => slot.PartsData!)];
            PartsMerging.Replace(consumed, made, equip: consumed.Exists(part => part.isEquipped));
            UserDataManager.SavePartsData();
            return made;
        });
        if (merged == null)
        {
            ToastMassage.OpenLocalized(GarageText.NotEnoughKey);
            return;
        }

        Reveal([merged]);
    }

    public void OnCliCkMaxMerge()
    {
        // An empty list means that the pass found nothing to merge.
        if (PartsMerging.MergeAll() is { Count: > 0 } merged)
        {
            Reveal(merged);
        }
        else
        {
            ToastMassage.OpenLocalized(GarageText.NotEnoughKey);
        }
    }

    public override void Close()
    {
        UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup>()?.Show();
        base.Close();
    }

    // MERGE reads as ready once a base and all its materials are chosen; before that a press says what is missing.
    protected override void OnFrame() => mergeButton.looksReady = BasePart is not null && result is not null && FirstEmptyPlace is null;

    protected override void OnAwake()
    {
        selectPartsSlot.Owner.Active = false;
        selectPartsSlot.OnClickPartsSlotEvent = OnClickSelectSlot;
        mergeButton.onClick += OnClickMerge;
        maxMergeButton.onClick += OnCliCkMaxMerge;
    }

    private void Reveal(List<PartsData> merged)
    {
        UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(merged);
        SoundManager.Instance.PlayEffect("sfx_outgame_parts_merge");
        // Needed after each merge, since the chosen slots still hold parts that are gone from the
        // inventory.
        RefrashPopup();
    }
}
