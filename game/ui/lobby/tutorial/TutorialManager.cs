namespace Rimfall.UI.Lobby;

/// <summary>Plays a tutorial of the <c>Tutorial</c> table row by row, and records it when the rows run out.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    // All four are absent in an instance that made itself, in a scene without tutorials.
    [Authored] public TutorialMessenger? messenger;
    [Authored] private SceneObject? transformPanel;
    [Authored] private Template? panelTutorialBattle;
    [Authored] private Template? panelTutorialLobby;

    private int tutorialId = -1;
    private PanelTutorial? panelTutorial;

    /// <summary>As <see cref="IsPlayingTutorial"/>, without making a manager in a scene that has none.</summary>
    public static bool IsRunningTutorial => FindInstance() is { IsPlayingTutorial: true };

    public bool IsPlayingTutorial { get; private set; }

    /// <summary>0 when no tutorial runs.</summary>
    public int CurrentTutorialStep { get; private set; }

    public TutorialStepType CurrentTutorialStepType => panelTutorial?.StepType ?? TutorialStepType.Message;

    public int CurrentTutorialValue => panelTutorial?.currentValue ?? 0;

    /// <summary>Does nothing in a scene that has no panel for it.</summary>
    public void StartTutorial(int _tutorialId, int _step)
    {
        var isInLobby = SceneController.Instance.CurrentSceneType == SceneType.LobbyScene;
        if ((isInLobby ? panelTutorialLobby : panelTutorialBattle) is not { } template)
        {
            return;
        }

        tutorialId = _tutorialId;
        panelTutorial?.Owner.Destroy();
        panelTutorial = template.Spawn<PanelTutorial>(transformPanel);
        PlayTutorial(_step);
    }

    public void PlayTutorial(int _step)
    {
        IsPlayingTutorial = true;
        CurrentTutorialStep = _step;
        GameDataManager.Instance.SetPlayTutorial(tutorialId, _step);
        if (TableDataManager.Instance.GetTutorial(tutorialId, _step) is { } row)
        {
            panelTutorial?.PlayTutorial(row);
        }
        else
        {
            EndTutorial();
        }
    }

    public void PlayNextTutorial() => PlayTutorial(CurrentTutorialStep + 1);

    public void PlayBeforeTutorial() => PlayTutorial(CurrentTutorialStep - 1);

    /// <summary>Counts the running, or else the last, tutorial as completed.</summary>
    public void EndTutorial()
    {
        UserDataManager.SavePlayHistoryData(PlayHistotyType.Tutorial, tutorialId, "", 1);
        UserDataManager.AutoUploadCloudDatas(true);
        GameDataManager.Instance.Clear();
        IsPlayingTutorial = false;
        panelTutorial?.EndTutorial();
        messenger?.Hide();
        DestoryTutorial();
    }

    public void DestoryTutorial()
    {
        Clock.Scale = 1;
        panelTutorial?.StopAllRoutines();
        panelTutorial?.Owner.Destroy();
        panelTutorial = null;
        CurrentTutorialStep = 0;
    }

    /// <summary>Stops without recording anything.</summary>
    public void SkipTutorial()
    {
        IsPlayingTutorial = false;
        DestoryTutorial();
    }

    public void OnPlayerDeath() => panelTutorial?.OnPlayerDeath();

    public void OnEndWait() => panelTutorial?.OnEndWait();

    public void TestTutorialStep() => StartTutorial((int)TutorialId.Battle, 1);

    protected override void OnAwake() => messenger?.Hide();
}
