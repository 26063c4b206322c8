/*
 * Runs a video under a full-screen fade and decides what follows it. PlayVideo picks the clip and
 * starts Play, which covers the screen, starts the player and clears the cover. The player's Ended
 * event and the skip button both lead to OnVideoFinished, whose End routine records the video,
 * covers the screen again and then starts lobby music or loads the first run. The routines share
 * the fade, the panel and videoType.
 */
namespace Rimfall.Foundation;

/// <summary>Plays an intro video over the lobby, then starts the lobby's music or, for a new player, the first run.</summary>
public sealed class VideoManager : SingletonNoCreate<VideoManager>
{
    private const float FadeSeconds = 1;
    private const int FirstRunTutorial = 1;
    private const int FunnelStepAfterVideoC = 8;

    [Authored] private VideoPlayer videoPlayer = null!;
    [Authored] private SceneObject panel = null!;
    [Authored] private UIButton skipButton = null!;
    [Authored] private UiGroup fade = null!;

    /// <summary>
    /// Kept from PlayVideo because End needs it after the video, for the history record and the
    /// check for C.
    /// </summary>
    private VideoType videoType;

    public void PlayVideo(VideoType type)
    {
        videoType = type;
        // With no clip found for the type, the player keeps the clip it had; Play then copes with
        // a player that does not start.
        if (ScriptableObjectManager.Instance.GetVideoClip(type, out var clip))
        {
            videoPlayer.Clip = clip;
        }

        SoundManager.Instance.StopBGM();
        StartRoutine(Play());
    }

    /// <summary>Covers the screen at once, ready for a video.</summary>
    public void Hide()
    {
        fade.BlocksInput = true;
        fade.Alpha = 1;
        panel.Active = true;
    }

    public void OnClickSkip()
    {
        // A press while nothing plays is ignored, so End is not started for it.
        if (videoPlayer.IsPlaying)
        {
            videoPlayer.Stop();
            OnVideoFinished();
        }
    }

    public void OnVideoFinished() => StartRoutine(End());

    protected override void OnAwake()
    {
        fade.BlocksInput = false;
        panel.Active = false;
        skipButton.onClick += OnClickSkip;
        videoPlayer.Ended += OnVideoFinished;
    }

    protected override void OnDestroyed()
    {
        skipButton.onClick -= OnClickSkip;
        videoPlayer.Ended -= OnVideoFinished;
        base.OnDestroyed();
    }

    private IEnumerator<Wait> Play()
    {
        Hide();
        videoPlayer.Play();
        if (!videoPlayer.IsPlaying)
        {
            // No end event would ever come.
            OnVideoFinished();
            yield break;
        }

        // Held on its first picture while the cover clears.
        videoPlayer.Pause();
        yield return Wait.For(FadeCover(0));
        videoPlayer.Play();
        fade.BlocksInput = false;
    }

    private IEnumerator<Wait> End()
    {
        UserDataManager.SavePlayHistoryData(PlayHistotyType.IntroVideo, (int)videoType, "", 0, true);
        fade.BlocksInput = true;
        yield return Wait.For(FadeCover(1));
        // Hidden only once the cover is opaque, so the panel is not seen vanishing.
        panel.Active = false;
        // A tutorial record numbered 1 marks a player who has had the first run; without it the
        // game scene is loaded instead of the music.
        if (UserDataManager.ExistPlayHistoryData(PlayHistotyType.Tutorial, FirstRunTutorial))
        {
            SoundManager.Instance.PlayBGM(SoundManager.BGM.Lobby);
        }
        else
        {
            SceneController.Instance.LoadScene(SceneType.InGameScene);
        }

        yield return Wait.For(FadeCover(0));
        fade.BlocksInput = false;
        if (videoType == VideoType.C)
        {
            EventLogManager.SendEventLog_Tutorial(FunnelStepAfterVideoC);
        }
    }

    /// <summary>
    /// Starts from the present alpha, so it continues smoothly from wherever the cover stands. The
    /// clamp makes the last step land on the target: from 0 to 1 with frames of 0.4 s, alpha goes
    /// 0.4, 0.8, then 1 at 1.2 s elapsed.
    /// </summary>
    private IEnumerator<Wait> FadeCover(float target)
    {
        var from = fade.Alpha;
        var elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            elapsed += Clock.Delta;
            fade.Alpha = Scalar.Lerp(from, target, Scalar.Clamp01(elapsed / FadeSeconds));
            yield return Wait.Frame;
        }
    }
}
