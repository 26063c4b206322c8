namespace Rimfall.Startup;

public sealed partial class TitleScene
{
    /// <summary>How long a step runs before the title tells the player that the game is waiting.</summary>
    private const float WaitNoticeSeconds = 2;

    private const string LoadingKey = "Common_Loading";
    private const string WaitingKey = "Common_Waiting_Server";

    /// <summary>The text that the loading line animates.</summary>
    private string loadingKey = LoadingKey;

    /// <summary>
    /// How long a step may wait for the servers before the player is asked. Each request has its own limit, but a step
    /// makes several one after another, and the cloud's are longer.
    /// </summary>
    private const float LongestWaitSeconds = 40;

    /// <summary>
    /// Runs a step and, while it waits, says so with the spinner and the loading line. A wait that goes on too long ends in the no-connection dialog: its
    /// confirm starts again, its cancel goes on waiting for the step, which its requests' limits bring to an end.
    /// Time spent in a dialog of the step's own does not count.
    /// </summary>
    private async Task<bool> WhileWaiting(Func<Task<bool>> step)
    {
        var work = step();
        var since = Clock.RealTime;
        var hasAsked = false;
        while (!work.IsCompleted && !IsDestroyed)
        {
            await MainLoop.NextFrame();
            if (UIManager.Instance.IsOpenPopup())
            {
                ShowWaiting(false);
                since = hasAsked ? since : Clock.RealTime;
                continue;
            }

            hasAsked = false;
            var waited = Clock.RealTime - since;
            if (waited >= LongestWaitSeconds)
            {
                hasAsked = true;
                since = Clock.RealTime;
                StartupDialog.Show(
                    "Common_Registration_NetworkError_Title", "Common_Registration_NetworkError", StartupDialog.ReloadTitle, () => { });
            }
            else if (waited >= WaitNoticeSeconds)
            {
                ShowWaiting(true);
            }
        }

        ShowWaiting(false);
        var goesOn = await work;
        if (hasAsked && goesOn && !IsDestroyed)
        {
            // The answer came while the player was being asked: the question is moot.
            UIManager.Instance.ClosePopup<UI_ConfirmPopup>();
        }

        return goesOn;
    }

    private void ShowWaiting(bool isWaiting)
    {
        loadingKey = isWaiting ? WaitingKey : LoadingKey;
        if (LoadingManager.Instance is { } loading && loading.IsShowWait != isWaiting)
        {
            (isWaiting ? (Action)loading.ShowWait : loading.HideWait)();
        }
    }
}
