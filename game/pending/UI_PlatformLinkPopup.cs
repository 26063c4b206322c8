/*
 * Provides a popup whose Show accepts the opened-from-title flag and has no effect.
 */
namespace Rimfall.Pending;

public class UI_PlatformLinkPopup : UI_BasePopup
{
    public override bool IsDontTouchField => true;
    public void Show(bool isOpenedFromTitle) { }
}
