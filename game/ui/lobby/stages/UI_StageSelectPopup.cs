/*
 * Lists the stages from the table and stores the player's choice. Show refills pooled slots and
 * gives them SelectStage as their click handler, which moves the highlight and saves the selection
 * at once, with no confirming step.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A plain list of every stage, from which the selected one is chosen.</summary>
public sealed class UI_StageSelectPopup : UI_BasePopup
{
    [Authored] private UI_StageSlot stageSlotTemplate = null!;

    private readonly List<UI_StageSlot> stageSlots = [];

    public override bool IsDontTouchField => true;

    public void Show()
    {
        if (!TableDataManager.Instance.TryGetStageDatas(out var stages))
        {
            return;
        }

        stageSlots.HideSlots(stageSlotTemplate);
        foreach (var stage in stages)
        {
            var slot = GetStageSlot();
            slot.SetInfo(stage.Id);
            slot.ActiveSelected(stage.Id == UserDataManager.GetSelectedStage());
            // Assignment replaces the handler of a reused slot, so one click selects once.
            slot.OnClickEvnet = SelectStage;
        }
    }

    public void SelectStage(UI_StageSlot chosen)
    {
        // Going through the whole pool clears the old highlight without having to remember which
        // slot had it.
        stageSlots.ForEach(slot => slot.ActiveSelected(slot == chosen));
        UserDataManager.SetSelectedStage(chosen.stageId);
    }

    private UI_StageSlot GetStageSlot() => stageSlots.TakeSlot(stageSlotTemplate);
}
