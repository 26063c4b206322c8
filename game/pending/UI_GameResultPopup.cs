/*
 * Sets IsDontTouchField to true; both Show overloads do nothing.
 */
namespace Rimfall.Pending;

public class UI_GameResultPopup : UI_BasePopup
{
    public override bool IsDontTouchField => true;
    public void Show(bool result) { }
    public void Show(int ranking) { }
}
