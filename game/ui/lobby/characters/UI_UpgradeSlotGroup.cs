namespace Rimfall.UI.Lobby;

/// <summary>A rider's upgrade count as a row of pips.</summary>
public sealed class UI_UpgradeSlotGroup : Component
{
    [Authored] private List<UI_CharacterUpgradeSlot> characterUpgradeSlots = [];

    public void Set(int upgrade)
    {
        for (var i = 0; i < characterUpgradeSlots.Count; i++)
        {
            characterUpgradeSlots[i].Active(i < upgrade);
        }
    }
}
