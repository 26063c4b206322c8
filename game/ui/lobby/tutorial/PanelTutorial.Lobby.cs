/*
 * Plays the steps that wait for one press: DoPress hangs the real button's work and OnEndWait on
 * the target, so the press does the work and lets the step finish.
 */
namespace Rimfall.UI.Lobby;

// The steps in the lobby. The target's button lies over the real one and does its work.
public partial class PanelTutorial
{
    private static void StartEndlessRun() => UIManager.Instance.GetPopup<UI_InfinityModePopup>()?.OnClickStartButton();

    private static void OpenGarage() => UIManager.Instance.OpenPopup<UI_LobbyRepairShopPopup>()?.Show();

    private static void OpenQuickLevelUp() => UIManager.Instance.OpenPopup<UI_SimpleLevelUpPopup>()?.Show();

    private static void LevelUpFender() =>
        UIManager.Instance.GetPopup<UI_SimpleLevelUpPopup>()?.GetSlot(PartsType.Fender)?.OnCliCkLevelUp();

    private IEnumerator<Wait> DoLeaveGarage()
    {
        // Runs as soon as ActionOf calls this method, since it is no iterator itself; the garage
        // closes later, on the press.
        UIManager.Instance.ClosePopup<UI_SimpleLevelUpPopup>();
        return DoPress(UIManager.Instance.ClosePopup<UI_LobbyRepairShopPopup>);
    }

    private IEnumerator<Wait> DoPress(Action? onPress)
    {
        tutorialObject?.TouchButtonEvent = onPress + OnEndWait;
        yield return Wait.For(DoWaitToWait());

        tutorialObject?.Release();
    }
}
