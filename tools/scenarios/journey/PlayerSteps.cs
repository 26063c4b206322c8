using Engine.Headless;
using Rimfall.Foundation;
using Rimfall.Progress;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>What a player does between launching the game and standing in the lobby, by clicks and keys alone.</summary>
public static class PlayerSteps
{
    private const float Patience = 10;
    private const float LookSeconds = 0.3f;
    private const float VideoPatience = 30;

    /// <summary>Clicks each control as soon as a click can reach it.</summary>
    public static void Follow(this Driver game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.RunUntil(() => game.CanClick(control), Patience, what: control);
            game.Run(LookSeconds);
            game.Click(control);
        }
    }

    /// <summary>Waits through the logo and the title.</summary>
    public static void ReachLobby(this Driver game)
    {
        game.ReachScene(SceneType.TitleScene);
        game.ReachScene(SceneType.LobbyScene);
        game.Run(1);
    }

    public static void ReachScene(this Driver game, SceneType scene, float within = Patience) =>
        game.RunUntil(() => Scenes.CurrentName == scene.ToString(), within, what: $"the {scene}");

    /// <summary>From a launch with no save to a lobby that takes clicks: the intro, the tutorial, and the video after it.</summary>
    public static void PlayFirstLaunch(this Driver game, Learner? learner = null, bool isAskedForConsent = false)
    {
        if (isAskedForConsent)
        {
            game.Follow("Accept");
        }

        game.ReachLobby();
        game.RunUntil(() => game.CanClick("VideoManager/Skip"), Patience, what: "the intro video");
        game.ReachScene(SceneType.InGameScene, VideoPatience);
        (learner ?? new Learner(game)).PlayTutorial();
        game.ReachScene(SceneType.LobbyScene);
        game.Follow("VideoManager/Skip");
        game.WaitForLobbyMenu();
    }

    /// <summary>Quits, and launches again into a lobby that has nothing left to teach.</summary>
    public static void PlayRelaunch(this Driver game)
    {
        game.Relaunch();
        game.ReachLobby();
        game.WaitForLobbyMenu();
    }

    public static void WaitForLobbyMenu(this Driver game) =>
        game.RunUntil(() => game.CanClick("Lobby/Ride") && !TutorialManager.IsRunningTutorial, Patience, what: "the lobby's menu");
}
