/*
 * Checks the loading screen around a change of scene, and the videos that lead into the first run
 * or the lobby. LoadingManager fades a cover and swaps the scene behind it, while VideoManager
 * plays a clip, records it as seen and moves on. The tests need different starting content, so
 * each one creates and disposes its own driver instead of sharing a field.
 */
using Rimfall.Foundation;
using Rimfall.Progress;

namespace Rimfall.Tests.Foundation;

public class SceneChangeTests
{
    /// <summary>
    /// Lists video A alone, which makes C a missing one, and gives A a length of 30 so that it
    /// cannot run out before a test skips it.
    /// </summary>
    private static readonly (string, string)[] OneVideo =
    [
        ("Systems/ScriptableObjectManager.yaml", """
            ScriptableObjectManager:
              soList: [{type: VideoSO, videoDatas: [{videoType: A, videoClip: {stage: Widgets/Spinner, length: 30}}]}]
            """),
    ];

    [Fact]
    public void TheSceneChangesOnlyOnceTheLoadingScreenCoversIt()
    {
        using var game = ManagedGame.Start();
        var cover = LoadingManager.Current.GetInChildren<UiGroup>(includeInactive: true)!;
        var alphaAtSwap = 0f;
        // Sampled inside the event, because by the time RunUntil returns the cover could already
        // have changed.
        Scenes.Loaded += _ => alphaAtSwap = cover.Alpha;

        LoadingManager.ChangeScene(SceneType.LobbyScene).Forget();
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");
        Assert.Equal(1, alphaAtSwap);
        Assert.Equal((SceneType.LobbyScene, false), (SceneController.Instance.CurrentSceneType, SceneController.Instance.IsLoading));

        LoadingManager.Current.HideLoading();
        game.Run(0.3f);
        // Shown again 0.3 s after being hidden; a second later no leftover of the hiding may have
        // switched it off.
        LoadingManager.Current.ShowLoading();
        game.Run(1);
        Assert.True(LoadingManager.Current.IsShowLoading && cover.BlocksInput);
    }

    [Fact]
    public void TheClearLoadingScreenOfTheStartHoldsTheBackKeyUntilItIsHidden()
    {
        // ManagedGame.Start hides the loading screen as part of its preparation, so a plain driver
        // is used to catch it still up.
        using var game = new GameDriver(options => options with { FirstScene = "Managed" }, ("Scenes/Managed.yaml", "use: Systems/Managers"));
        game.Step();
        var loading = LoadingManager.Current;
        var cover = loading.GetInChildren<UiGroup>(includeInactive: true)!;
        var toast = game.Open<ToastMassage>(popup => popup.Show("Hello"));
        game.Press(Key.Escape);
        // The cover is fully clear and lets input through, yet the screen counts as blocking and
        // Escape leaves the toast alone.
        Assert.Equal((true, true, 0f, false), (toast.IsOpen, loading.IsBlockScreen, cover.Alpha, cover.BlocksInput));

        loading.HideLoading();
        game.Run(0.6f);
        // A finished hide rests at an alpha of 0.15, not at 0.
        Assert.Equal((false, false, 0.15f), (loading.IsShowLoading, loading.IsBlockScreen, cover.Alpha));
        loading.ShowWaitToSave();
        Assert.False(loading.IsBlockScreen);
        // About 0.9 s have passed since the toast opened, less than its own time, so it is Escape
        // that closes it.
        game.Press(Key.Escape);
        Assert.False(toast.IsOpen);

        loading.ShowLoading();
        game.Run(0.2f);
        var reached = cover.Alpha;
        loading.HideLoading();
        game.Step();
        // Hiding in the middle of the fade has to go on from the alpha reached, without first
        // jumping to full cover.
        Assert.InRange(cover.Alpha, 0.15f, reached);
        Assert.True(loading.IsShowLoading);
        game.Run(0.6f);
        Assert.False(loading.IsShowLoading);
    }

    [Fact]
    public void AMissingVideoCountsAsSeenAndLeadsANewPlayerIntoTheFirstRun()
    {
        using var game = ManagedGame.Start(OneVideo);
        Resources.Load<Template>("Systems/VideoManager")!.Spawn<VideoManager>().PlayVideo(VideoType.C);

        game.RunUntil(() => Scenes.CurrentName == "InGameScene", within: 1.5f);
        Assert.True(UserDataManager.ExistPlayHistoryData(PlayHistotyType.IntroVideo, (int)VideoType.C));
    }

    [Fact]
    public void AVideoCanBeSkippedOnceItPlaysAndThenGivesTheLobbyBack()
    {
        using var game = ManagedGame.Start(OneVideo);
        // A stored tutorial entry means the player is not new, so the video leads to the lobby and
        // not into the first run.
        UserDataManager.SavePlayHistoryData(PlayHistotyType.Tutorial, 1, "", 1);
        var videos = Resources.Load<Template>("Systems/VideoManager")!.Spawn<VideoManager>();
        videos.PlayVideo(VideoType.A);
        game.Run(0.5f);
        // At 0.5 s the video is not playing yet, so this skip is ignored and nothing is recorded;
        // at 1.2 s the button works.
        videos.OnClickSkip();
        Assert.False(UserDataManager.ExistPlayHistoryData(PlayHistotyType.IntroVideo, (int)VideoType.A));

        game.Run(0.7f);
        game.Click("Skip");
        game.Run(2.2f);
        Assert.Equal(SoundManager.BGM.Lobby, SoundManager.Instance.CurrentBGM);
        // Nothing may be left at the centre of the screen to catch touches meant for the lobby.
        Assert.Null(UiInput.HitTest(Canvas.ScreenSize / 2));
    }

    [Fact]
    public void TheLastVideoEndsByItselfAndIsReportedOnceItsCoverHasCleared()
    {
        using var game = ManagedGame.Start();
        UserDataManager.SavePlayHistoryData(PlayHistotyType.Tutorial, 1, "", 1);
        Resources.Load<Template>("Systems/VideoManager")!.Spawn<VideoManager>().PlayVideo(VideoType.C);

        game.RunUntil(() => SoundManager.Instance.CurrentBGM == SoundManager.BGM.Lobby, within: 20);
        // The lobby music starts before the cover has cleared, so half a second later the report
        // must still be missing.
        game.Run(0.5f);
        Assert.Empty(game.SentEvents("funnel_insight"));
        game.Run(1);
        Assert.Single(game.SentEvents("funnel_insight"));
    }
}
