namespace Rimfall.UI.Lobby;

/// <summary>A bike picture and what it stands for: a bike in the bike selection, a frame part in the garage.</summary>
public sealed class BikeInfo
{
    public int id;
    public UI_BikeFrame bikeFrame = null!;

    public void SetActive(bool active) => bikeFrame.Owner.Active = active;
}
