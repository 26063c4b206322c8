/*
 * Shows how a run ended, pays out its rewards and leads on to another scene. One Show takes a win
 * or a loss, the other a place in a race; both call DrawOutcome for the shared parts, then
 * GrantAndBackUp to store the rewards and start the backup. The buttons all go through Leave,
 * which changes the scene, opens a follow-up popup if one was given, and closes this one.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The screen that ends every run. Showing it grants the run's rewards, so a run shows it once.</summary>
public sealed partial class UI_GameResultPopup : UI_BasePopup
{
    [Authored] private Label resultText = null!;
    [Authored] private Label distanceText = null!;
    [Authored] private Label scoreText = null!;
    [Authored] private UIButton restartButton = null!;
    [Authored] private UIButton lobbyButton = null!;
    [Authored] private UIButton levelUpButton = null!;
    [Authored] private UIButton craftButton = null!;
    [Authored] private Skeleton illustration = null!;
    [Authored] private SceneObject bestScore = null!;
    [Authored] private SceneObject ResultUpgradeGO = null!;

    /// <summary>Dresses the screen for the outcome, with the states "Won" and "Lost".</summary>
    [Authored] private Animator mood = null!;

    public override bool IsDontCloseBackButton => true;

    public override bool IsDontTouchField => true;

    /// <summary>Ends a run that was won or lost.</summary>
    public void Show(bool result)
    {
        Clock.Scale = 1;
        var run = InGameManager.Current;
        var distance = run.Player?.CurrentDistance ?? 0;
        distanceText.Owner.Active = true;
        distanceText.Text = string.Create(CultureInfo.InvariantCulture, $"{Scalar.RoundToInt(distance)}m");
        // Has to precede the record check, because it hides the bestScore mark that the check may
        // show again.
        DrawOutcome(result);
        resultText.Text = result ? "Win" : "Race Over";
        restartButton.Owner.Active = !result;
        if (result)
        {
            SoundManager.Instance.PlayEffect("sfx_ingame_clear");
        }

        // Only Infinity runs set records, kept in whole metres: 1234.6 is stored as 1235. Storing
        // it before GrantAndBackUp lets the backup there include it.
        if (run.StageMode == StageMode.Infinity && distance > UserDataManager.GetBestScore())
        {
            bestScore.Active = true;
            UserDataManager.SetBestScore(Scalar.RoundToInt(distance));
        }

        GrantAndBackUp();
        ResultUpgradeGO.Active = false;
    }

    /// <summary>Ends a race with the rider's place.</summary>
    public void Show(int ranking)
    {
        distanceText.Owner.Active = false;
        // A race counts as won for the mood and the figure, whatever the place.
        DrawOutcome(won: true);
        resultText.Text = ranking switch
        {
            1 => "1st",
            2 => "2nd",
            3 => "3rd",
            _ => resultText.Text,
        };
        GrantAndBackUp();
    }

    public void OnClickRestartButton() => Leave(SceneType.InGameScene).Forget();

    public void OnClickLobbyButton() => Leave(SceneType.LobbyScene).Forget();

    public void OnClickLevelUpButton() =>
        Leave(SceneType.LobbyScene, static () => UIManager.Instance.OpenPopup<UI_LobbyRepairShopPopup>()?.Show()).Forget();

    public void OnClickCraftButton() =>
        Leave(SceneType.LobbyScene, static () => UIManager.Instance.OpenPopup<UI_PartsGachaPopup>()?.Show()).Forget();

    protected override void OnAwake()
    {
        restartButton.onClick += OnClickRestartButton;
        lobbyButton.onClick += OnClickLobbyButton;
        levelUpButton.onClick += OnClickLevelUpButton;
        craftButton.onClick += OnClickCraftButton;
        levelUpButton.Owner.Active = true;
    }

    /// <summary>The popup is reused, so both forms replace everything that an earlier run left here.</summary>
    private void DrawOutcome(bool won)
    {
        scoreText.Text = InGameManager.Current.Score.ToString(CultureInfo.InvariantCulture);
        bestScore.Active = false;
        mood.Play(won ? "Won" : "Lost");
        // The stored character id is cast straight to CharacterType, so the two numberings must
        // agree.
        ScriptableObjectManager.Instance.GetCharacterSpine((CharacterType)UserDataManager.GetSelectedCharacter(), out var figure);
        illustration.Data = figure;
        illustration.Play(won ? "action" : "lose", loop: false);
    }

    /// <summary>
    /// The follow-up waits for the new scene, so its popup opens in the lobby and not over the run.
    /// Popups outlive a scene change, so this one must close itself; if the change throws, neither
    /// the follow-up nor Close runs.
    /// </summary>
    private async Task Leave(SceneType scene, Action? followUp = null)
    {
        await LoadingManager.ChangeScene(scene);
        followUp?.Invoke();
        Close();
    }
}
