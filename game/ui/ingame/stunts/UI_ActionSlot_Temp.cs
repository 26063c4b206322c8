/*
 * Slides a stunt's name in from 100 units to the left, and on Hide moves it back and switches the
 * owner off at the end.
 */
namespace Rimfall.UI.InGame;

/// <summary>A stunt's name that bounces in from the left and out again.</summary>
public sealed class UI_ActionSlot_Temp : Component
{
    private const float SlideSeconds = 0.3f;
    private static readonly Vector2 Slide = new(-100, 0);

    [Authored] private Label actionText = null!;

    public void Set(StuntType stunt)
    {
        actionText.Text = stunt.ToString();
        var rect = actionText.Rect;
        // A Hide still under way would otherwise pull the label back out.
        rect.KillTweens();
        rect.At = Slide;
        rect.TweenAnchoredMove(Vector2.Zero, SlideSeconds).Eased(Ease.OutBounce);
    }

    public void Hide()
    {
        var rect = actionText.Rect;
        rect.KillTweens();
        rect.TweenAnchoredMove(rect.At + Slide, SlideSeconds).Eased(Ease.InBounce).OnComplete(() => Owner.Active = false);
    }
}
