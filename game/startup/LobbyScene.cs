namespace Rimfall.Startup;

/// <summary>What happens on every entry into the lobby: the story owed, a new player's videos and first run, the last clear's rewards.</summary>
public sealed class LobbyScene : Component
{
    private const int FirstTutorial = 1;
    private const int FirstMap = 1;
    private const int AfterClearCategory = 2;
    private const int FunnelIntroStarted = 1;

    private static bool IsTutorialDone => UserDataManager.ExistPlayHistoryData(PlayHistotyType.Tutorial, FirstTutorial);

    private static bool IsIntroOwed => !HasSeen(VideoType.A);

    private static bool IsTutorialOutroOwed => !HasSeen(VideoType.C) && IsTutorialDone;

    protected override void OnCreated() => Init().Forget();

    private static bool HasSeen(VideoType video) => UserDataManager.ExistPlayHistoryData(PlayHistotyType.IntroVideo, (int)video);

    private static async Task Init()
    {
        Clock.Scale = 1f;
        SoundManager.Instance.PlayBGM(SoundManager.BGM.Lobby);
        if (IsIntroOwed || IsTutorialOutroOwed)
        {
            VideoManager.Current.Hide();
        }

        if (LoadingManager.Instance is { } loading)
        {
            loading.HideLoading();
            await MainLoop.Delay(LoadingManager.FadeSeconds);
        }

        EventLogManager.SendEvnetog_UserData();
        ShowOwedStory();

        // Decided before a video starts: one that cannot play counts as seen at once, and starts the tutorial run by itself.
        var resumesTutorial = !IsIntroOwed && !IsTutorialDone;
        PlayOwedVideos();
        if (resumesTutorial)
        {
            // As from the ride button: whatever the player opened while the lobby showed must not cover the run.
            await LobbyScreens.EnterRun();
        }

        if (UserDataManager.IsOpenMap(FirstMap))
        {
            RevealClearRewards();
        }
        else
        {
            UserDataManager.OpenMap(FirstMap);
        }
    }

    private static void ShowOwedStory()
    {
        if (TableDataManager.Instance.TryGetDialogueTrigger(UserDataManager.GetLastClearStage(), AfterClearCategory, out var story)
            && !UserDataManager.ExistPlayHistoryData(PlayHistotyType.Story, story.DialogueId))
        {
            DialogueManager.Instance.ShowDialogue(story.DialogueId);
        }
    }

    private static void PlayOwedVideos()
    {
        if (IsIntroOwed)
        {
            VideoManager.Current.PlayVideo(VideoType.A);
            EventLogManager.SendEventLog_Tutorial(FunnelIntroStarted);
        }

        if (IsTutorialOutroOwed)
        {
            VideoManager.Current.PlayVideo(VideoType.C);
        }
    }

    /// <summary>
    /// Only shows them: the result screen has already granted them. They are shown once the emptied list has reached the disk,
    /// since until then every later start would find them owed and show them again.
    /// </summary>
    private static void RevealClearRewards()
    {
        var (resources, parts) = (new List<ResourceData>(), new List<PartsData>());
        foreach (var reward in UserDataManager.GetStageClearRewards())
        {
            if (TableDataManager.Instance.TryGetPartsData(reward.itemId, out var row))
            {
                parts.Add(new PartsData { id = reward.itemId, level = 1, partsType = row.PartsType, grade = reward.grade });
            }
            else
            {
                resources.Add(reward);
            }
        }

        if (resources.Count + parts.Count > 0 && UserDataManager.ClearStageClearRewards())
        {
            UIManager.Instance.OpenPopup<UI_GetRewardPopup>()?.Show(resources, parts);
        }
    }
}
