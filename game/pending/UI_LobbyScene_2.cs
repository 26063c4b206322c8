/*
 * Accepts three lobby refresh calls, for bike, character and slot, without acting on them.
 */
namespace Rimfall.Pending;

public class UI_LobbyScene_2 : SingletonNoCreate<UI_LobbyScene_2>
{
    public void UpdateBike() { }
    public void UpdateCharacter() { }
    public void UpdateCharacterSlot() { }
}
