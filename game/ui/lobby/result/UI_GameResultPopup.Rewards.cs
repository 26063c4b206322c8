/*
 * Turns a run's earnings into stored goods and slots, where drawing a slot and granting its
 * content are one step. GrantAndBackUp is the entry: rewards first, then the selected character's
 * experience, then the cloud backup. The slots are hidden and taken afresh on each call, but the
 * grants add to user data, so a second call for the same run would pay it twice.
 */
namespace Rimfall.UI.Lobby;

// Grants what the run earned, drawing a slot for each grant.
public sealed partial class UI_GameResultPopup
{
    [Authored] private UI_ItemSlot itemSlotTemplate = null!;
    [Authored] private UI_PartsSlot partsSlotTemplate = null!;
    [Authored] private UI_CharacterExpRewardSlot characterExpRewardSlotTemplate = null!;

    /// <summary>Stands in the empty list of a run that earned nothing.</summary>
    [Authored] private SceneObject noRewards = null!;

    private readonly List<UI_ItemSlot> itemSlots = [];
    private readonly List<UI_PartsSlot> partsSlots = [];
    private readonly List<UI_CharacterExpRewardSlot> characterExpRewardSlots = [];

    private static void OnClickPartsSlot(UI_PartsSlot slot)
    {
        if (slot.PartsData is { } part)
        {
            UIManager.Instance.OpenPopup<UI_PartsInfomationPopup>()?.Show(part, inventory: false);
        }
    }

    private void GrantAndBackUp()
    {
        DrawRewardSlot();
        DrawCharacterExpRewardSlot();

        // Last, so that the pack holds every grant. Before it goes online it saves every storage, the granted items among them.
        UserDataManager.AutoUploadCloudDatas(isShowOverlay: true);
    }

    private void DrawRewardSlot()
    {
        itemSlots.HideSlots(itemSlotTemplate);
        partsSlots.HideSlots(partsSlotTemplate);
        var tables = TableDataManager.Instance;
        var rewards = InGameManager.Current.GetReward();
        noRewards.Active = rewards.Count == 0;
        // Characters are neither drawn nor granted here, though the full list still goes to
        // SetStageClearRewards. Ordering by id, with MoveToLast below, keeps items and parts in
        // one sequence although they come from separate lists: ids 30, 10, 20 appear as 10, 20,
        // 30.
        foreach (var reward in rewards.Where(entry => !tables.TryGetCharacterData(entry.itemId, out _)).OrderBy(entry => entry.itemId))
        {
            var slot = tables.TryGetPartsData(reward.itemId, out var row) ? GrantPart(row, reward.grade) : GrantItem(reward);

            // The two kinds of slot share one row.
            slot.Owner.MoveToLast();
        }

        UserDataManager.SetStageClearRewards(rewards);
    }

    private UI_ItemSlot GrantItem(ResourceData reward)
    {
        var slot = itemSlots.TakeSlot(itemSlotTemplate);
        slot.Set(reward.itemId, reward.itemValue);
        UserDataManager.AddResources(reward.itemId, reward.itemValue);
        return slot;
    }

    private UI_PartsSlot GrantPart(Data.Parts row, ItemGrade grade)
    {
        var slot = partsSlots.TakeSlot(partsSlotTemplate);
        var part = new PartsData { id = row.Id, level = 1, grade = grade, partsType = row.PartsType };
        slot.Set(part);
        // Assigned, not added, so a slot that is taken again keeps a single handler.
        slot.OnClickPartsSlotEvent = OnClickPartsSlot;
        // Raised after the slot is drawn but before the part is stored.
        part.isNew = true;
        UserDataManager.AddParts(part);
        return slot;
    }

    private void DrawCharacterExpRewardSlot()
    {
        characterExpRewardSlots.HideSlots(characterExpRewardSlotTemplate);
        // The slot's Set does the granting, so an unknown character id means no slot and no
        // experience.
        if (TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var character))
        {
            characterExpRewardSlots.TakeSlot(characterExpRewardSlotTemplate).Set(character, InGameManager.Current.GetRewardExp());
        }
    }
}
