namespace Rimfall.Foundation;

/// <summary>The pause sheet of a run.</summary>
public sealed class UI_PuasePopup : UI_BasePopup
{
    // Slow motion does not outlast a pause.
    private const float originTimeScale = 1;
    private const int ResultLeftEarly = 2;

    [Authored] private UIButton lobbyButton = null!;
    [Authored] private UIButton cancelButton = null!;
    [Authored] private UIButton bgmButton = null!;
    [Authored] private UIButton sfxButton = null!;
    [Authored] private SceneObject bgmOff = null!;
    [Authored] private SceneObject sfxOff = null!;

    public override bool IsDontCloseBackButton => true;

    public override bool IsDontTouchField => true;

    public void Show()
    {
        bgmOff.Active = !SoundManager.Instance.GetBGM();
        sfxOff.Active = !SoundManager.Instance.GetSFX();
        Clock.Scale = 0;
    }

    protected override void OnAwake()
    {
        lobbyButton.onClick += () => GoToLobby().Forget();
        cancelButton.onClick += Continue;
        bgmButton.onClick += () => bgmOff.Active = !SoundManager.Instance.SetMuteBGM();
        sfxButton.onClick += () => sfxOff.Active = !SoundManager.Instance.SetMuteSFX();
    }

    private void Continue()
    {
        Clock.Scale = originTimeScale;
        Close();
    }

    // A task, because a routine would die when the sheet closes.
    private async Task GoToLobby()
    {
        InGameManager.Instance?.Abandon();
        Continue();
        await LoadingManager.ChangeScene(SceneType.LobbyScene);

        // The scenes swap in a later frame, so the run is still there.
        if (InGameManager.Instance is { } run)
        {
            EventLogManager.SendEventLog_MatchEnd(run.StageMode, UserDataManager.GetSelectedStage(), ResultLeftEarly, 0);
        }
    }
}
