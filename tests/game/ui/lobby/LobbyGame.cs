namespace Rimfall.Tests.UI.Lobby;

/// <summary>The shipped lobby, as a player who is past the videos and the tutorials finds it.</summary>
internal static class LobbyGame
{
    private const float SettleSeconds = 0.4f;

    public static GameDriver Start(Action? prepareProgress = null, params (string Path, string Text)[] files)
    {
        var game = new GameDriver(files: files);
        game.GetReady();
        foreach (var video in Enum.GetValues<VideoType>())
        {
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.IntroVideo, (int)video, null, 1);
        }

        UserDataManager.OpenMap(1);
        prepareProgress?.Invoke();
        game.Enter(SceneType.LobbyScene);
        game.Run(LoadingManager.FadeSeconds + SettleSeconds);
        return game;
    }

    /// <summary>Clicks each in turn, and lets what it opens come to rest.</summary>
    public static void Tap(this GameDriver game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Click(path);
            game.Run(SettleSeconds);
        }
    }

    public static bool IsOpen<T>() where T : UI_BasePopup => UIManager.Instance.IsOpenPopup<T>(out _);

    public static string TextOf(this GameDriver game, string path) => game.FindUi(path)!.Require<Label>().Text;
}
