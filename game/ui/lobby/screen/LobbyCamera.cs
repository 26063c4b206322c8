namespace Rimfall.UI.Lobby;

/// <summary>Points the shared camera, which the last run left somewhere down the road, at this object.</summary>
public sealed class LobbyCamera : Component
{
    /// <summary>Half the height of the view.</summary>
    [Authored] private float size = 1;

    protected override void OnFirstFrame()
    {
        if (Camera.Main is { } camera)
        {
            camera.Size = size;
            camera.Owner.Position = Owner.Position;
        }
    }
}
