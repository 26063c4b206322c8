namespace Rimfall.UI.Lobby;

/// <summary>Announces the garage. It stays up for a moment, and its first closing starts the garage's tutorial.</summary>
public sealed class UI_UnlockPopup : UI_BasePopup
{
    private const float ReadingSeconds = 2;
    private const int GarageTutorial = 4;

    private bool canClose;

    public override bool IsDontTouchField => true;

    public void Show() => StartRoutine(CorShow());

    public override void Close()
    {
        if (!canClose)
        {
            return;
        }

        base.Close();
        if (!UserDataManager.ExistPlayHistoryData(PlayHistotyType.Tutorial, GarageTutorial))
        {
            TutorialManager.Instance.StartTutorial(GarageTutorial, 1);
        }
    }

    private IEnumerator<Wait> CorShow()
    {
        canClose = false;
        yield return Wait.Seconds(ReadingSeconds);
        canClose = true;
    }
}
