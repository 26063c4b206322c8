/*
 * The garage calls Set with the part worn in this slot's kind and then SetRedDot to mark whether a
 * level can be bought, in that order because Set clears the dot.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The equipped part of one kind. A click opens its details.</summary>
public sealed class UI_EquipPartsSlot : Component
{
    [Authored] private SceneObject? redDot;

    [Authored] public UI_PartsSlot partsSlot { get; private set; } = null!;
    [Authored] public PartsType PartsType { get; private set; }
    public PartsData? EquippedParts { get; private set; }

    public void Set(PartsData part)
    {
        // Kept even when the table lacks the part; only the drawing below is skipped.
        EquippedParts = part;
        if (TableDataManager.Instance.TryGetPartsData(part.id, out _))
        {
            partsSlot.Set(part);
            partsSlot.OnClickPartsSlotEvent = OnClickedSlot;
            SetRedDot(false);
        }
    }

    public void SetRedDot(bool shown) => redDot?.Active = shown;

    public void OnClickedSlot(UI_PartsSlot slot) =>
        UIManager.Instance.OpenPopup<UI_PartsInfomationPopup>()?.Show(slot.PartsData!, inventory: true);
}
