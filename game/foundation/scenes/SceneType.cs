namespace Rimfall.Foundation;

/// <summary>The scenes that follow the splash; a member's name is the name of its scene.</summary>
public enum SceneType
{
    InGameScene = 0,
    LobbyScene = 1,
    TitleScene = 2,
}
