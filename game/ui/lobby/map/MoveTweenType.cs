namespace Rimfall.UI.Lobby;

/// <summary>How the map gets to a position.</summary>
public enum MoveTweenType
{
    /// <summary>At once.</summary>
    None = 0,

    /// <summary>Always by a glide.</summary>
    Force = 1,

    /// <summary>By a glide only when the margin pulls the map back.</summary>
    Touch = 2,
}
