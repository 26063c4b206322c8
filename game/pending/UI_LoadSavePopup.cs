/*
 * Provides a popup that answers true to IsDontTouchField and whose Show does nothing.
 */
namespace Rimfall.Pending;

public class UI_LoadSavePopup : UI_BasePopup
{
    public override bool IsDontTouchField => true;
    public void Show() { }
}
