namespace Rimfall.Kinds;

/// <summary>The tutorials that code knows by name.</summary>
public enum TutorialId
{
    None = 0,
    Battle = 1,
    Lobby = 1001,
}
