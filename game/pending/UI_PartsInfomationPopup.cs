/*
 * Provides a popup whose Show takes a part and an inventory flag and leaves both unused.
 */
namespace Rimfall.Pending;

public class UI_PartsInfomationPopup : UI_BasePopup
{
    public override bool IsDontTouchField => true;
    public void Show(PartsData part, bool inventory) { }
}
