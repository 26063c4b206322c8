/*
 * Sends each stunt to the current group and starts a further one when that is full. Init has to
 * run before the first stunt, since it reads the place where the first group goes. RemoveStunts
 * empties the log, and the next stunt begins again at that place.
 */
namespace Rimfall.UI.InGame;

/// <summary>Logs the stunts of a jump as groups of badges; older groups fade as new ones start.</summary>
public sealed class UI_StuntLayoutGroup : Component
{
    [Authored] private UI_StuntGroup stuntGroupTemplate = null!;
    [Authored] private float xSpacing;
    [Authored] private float ySpacing;

    private readonly List<UI_StuntGroup> stuntGroups = [];
    private UI_StuntGroup? currentGroup;
    private Vector2 InitPos;

    public void Init()
    {
        currentGroup = null;
        InitPos = stuntGroupTemplate.Rect().At;
        stuntGroups.HideSlots(stuntGroupTemplate);
    }

    public void AddStunt(StuntType stunt)
    {
        if (currentGroup is null)
        {
            currentGroup = StartGroup(InitPos);
        }
        else if (currentGroup.IsMax)
        {
            // The full group fades too, while the new one starts afterwards at alpha 1; two groups
            // later the first is at 0.6.
            stuntGroups.ForEach(static group => group.DownAlpha());
            currentGroup = StartGroup(currentGroup.Rect().At + new Vector2(xSpacing, ySpacing));
        }

        currentGroup.AddStunt(stunt);
    }

    public void RemoveStunts()
    {
        stuntGroups.ForEach(static group => group.RemoveStunts());
        stuntGroups.HideSlots(stuntGroupTemplate);
        currentGroup = null;
    }

    private UI_StuntGroup StartGroup(Vector2 at)
    {
        var group = stuntGroups.TakeSlot(stuntGroupTemplate);
        group.Rect().At = at;
        group.Init();
        return group;
    }
}
