/*
 * Keeps the rows of the quick level-up and their red dots current. Show and Refrash do the same
 * work: fill the rows, then mark them by what is affordable.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The quick level-up: one row for each equipped part.</summary>
public sealed class UI_SimpleLevelUpPopup : UI_BasePopup
{
    [Authored] private List<UI_SimpleLevelUpSlot> simpleLevelUpSlots = [];

    public override bool IsDontTouchField => true;

    public void Show() => Refrash();

    public void Refrash()
    {
        // Rows come first, because the dots are worked out from the partsData that Set stores.
        simpleLevelUpSlots.ForEach(static row => row.Set());
        DrawEquipPartsLevelUpRedDot();
    }

    public UI_SimpleLevelUpSlot? GetSlot(PartsType partsType) =>
        simpleLevelUpSlots.Find(row => row.equipPartsSlot.PartsType == partsType);

    public void DrawEquipPartsLevelUpRedDot()
    {
        foreach (var row in simpleLevelUpSlots)
        {
            if (PartsLevelUp.IsAffordable(row.partsData) is not { } affordable)
            {
                return;
            }

            row.equipPartsSlot.SetRedDot(affordable);
            row.levelUpButton.SetRedDot(affordable);
        }
    }
}
