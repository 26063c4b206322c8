/*
 * Reveals rewards through a routine that turns on one slot per reward, items first and then parts,
 * with a wait after each. Every Show ends in the overload that takes both lists, which locks
 * closing, hides the old slots and restarts the routine. The routine's last step unlocks closing.
 */
namespace Rimfall.Foundation;

/// <summary>Reveals granted items and parts one after another. It cannot be closed until all are shown.</summary>
public sealed class UI_GetRewardPopup : UI_BasePopup
{
    private const float RevealSeconds = 1;
    private const float PunchSize = 0.15f;
    private const float PunchSeconds = 0.15f;

    [Authored] private UI_ItemSlot itemSlotTemplate = null!;
    [Authored] private UI_PartsSlot partsSlotTemplate = null!;

    private readonly List<UI_ItemSlot> itemSlots = [];
    private readonly List<UI_PartsSlot> partsSlots = [];
    private bool canClose;

    public override bool IsDontTouchField => true;

    public void Show(IEnumerable<ResourceData> resources) => Show(resources, []);

    public void Show(IEnumerable<PartsData> parts)
    {
        SoundManager.Instance.PlayEffect("sfx_outgame_parts_box_open_01");
        Show([], parts);
    }

    public void Show(IEnumerable<ResourceData>? resources, IEnumerable<PartsData>? parts)
    {
        canClose = false;
        foreach (var slot in itemSlots.Concat(partsSlots).Append(itemSlotTemplate).Append(partsSlotTemplate))
        {
            slot.Owner.Active = false;
        }

        // An earlier reveal still running would otherwise mix its slots with the new ones and
        // unlock closing too early.
        StopAllRoutines();
        StartRoutine(Reveal([.. resources ?? []], [.. parts ?? []]));
    }

    public override void Close()
    {
        // An early request is dropped, not remembered, so closing has to be asked for again after
        // the reveal.
        if (canClose)
        {
            base.Close();
        }
    }

    private static T ShowSlot<T>(List<T> slots, T template) where T : UI_ItemSlot
    {
        var slot = slots.TakeSlot(template);

        // A reused slot takes its place after those already revealed.
        slot.Owner.MoveToLast();
        // Finishes a punch left from an earlier reveal, so that the new one starts from the slot's
        // resting scale.
        slot.Owner.KillTweens(complete: true);
        slot.Owner.TweenPunchScale(new Vector3(PunchSize, PunchSize, 0), PunchSeconds).Eased(Ease.OutBack);
        return slot;
    }

    private static void ShowPartsInformation(UI_PartsSlot slot) =>
        UIManager.Instance.OpenPopup<UI_PartsInfomationPopup>()?.Show(slot.PartsData!, false);

    private IEnumerator<Wait> Reveal(ResourceData[] resources, PartsData[] parts)
    {
        // The rewards share one second: four wait 0.25 s each, twenty 0.05 s. With none, the
        // divisor stays 1, both loops are skipped and closing unlocks without a wait.
        var delay = RevealSeconds / Math.Max(1, resources.Length + parts.Length);
        foreach (var resource in resources)
        {
            ShowSlot(itemSlots, itemSlotTemplate).Set(resource.itemId, resource.itemValue);
            yield return Wait.Seconds(delay);
        }

        foreach (var part in parts)
        {
            var slot = ShowSlot(partsSlots, partsSlotTemplate);
            slot.Set(part);
            slot.OnClickPartsSlotEvent = ShowPartsInformation;
            SoundManager.Instance.PlayEffect("sfx_outgame_parts_box_open_02");
            yield return Wait.Seconds(delay);
        }

        canClose = true;
    }
}
