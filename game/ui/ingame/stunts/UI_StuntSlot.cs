namespace Rimfall.UI.InGame;

/// <summary>One badge of the stunt log. It takes the size of the face it shows, and stays empty for a stunt without one.</summary>
public sealed class UI_StuntSlot : Component
{
    [Authored] private List<StuntObject> stuntObjects = [];

    public void Set(StuntType stunt)
    {
        stuntObjects.ForEach(static face => face.gameObject.Active = false);
        if (stuntObjects.Find(face => face.stuntType == stunt) is { } shown)
        {
            shown.gameObject.Active = true;
            this.Rect().Size = shown.gameObject.Rect().Size;
            shown.PlayAnimation(stunt);
        }
    }

    protected override void OnCreated()
    {
        foreach (var face in stuntObjects)
        {
            face.gameObject.Active = true;
            face.SetAnimator();
        }
    }
}
