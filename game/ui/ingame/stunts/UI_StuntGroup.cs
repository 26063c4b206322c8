/*
 * Scatters stunt badges at random places and tilts, up to MaxStuntCount of them, and fades them as
 * one through the UiGroup. Init makes a group ready for use by restoring full alpha and hiding its
 * badges. AddStunt then ignores whatever comes once the group is full.
 */
namespace Rimfall.UI.InGame;

/// <summary>A scatter of stunt badges that fade together.</summary>
public sealed class UI_StuntGroup : Component
{
    private const float AlphaStep = 0.2f;
    private const float MaxTilt = 90;

    [Authored] private UI_StuntSlot stuntSlotTemplate = null!;
    [Authored] private int MaxStuntCount = 999;

    private readonly List<UI_StuntSlot> stuntSlots = [];

    public bool IsMax => stuntSlots.Count(static badge => badge.Owner.Active) >= MaxStuntCount;

    private UiGroup CanvasGroup => field ??= Require<UiGroup>();

    public void Init()
    {
        CanvasGroup.Alpha = 1;
        RemoveStunts();
    }

    public void DownAlpha() => CanvasGroup.Alpha -= AlphaStep;

    public void AddStunt(StuntType stunt)
    {
        if (IsMax)
        {
            return;
        }

        var badge = stuntSlots.TakeSlot(stuntSlotTemplate);
        badge.Set(stunt);
        var size = this.Rect().Size;
        // With a size of 200 by 50, X falls between -200 and 200 and Y is 50.
        badge.Rect().At = new Vector2(Dice.Range(-size.X, size.X), size.Y);
        badge.Owner.LocalRotation = Dice.Range(-MaxTilt, MaxTilt);
    }

    public void RemoveStunts() => stuntSlots.HideSlots(stuntSlotTemplate);

    protected override void OnCreated() => stuntSlotTemplate.Owner.Active = false;
}
