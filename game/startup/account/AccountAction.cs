namespace Rimfall.Startup;

/// <summary>What the account popups' slow actions share.</summary>
internal static class AccountAction
{
    /// <summary>Runs an action unawaited. If it fails or raises, the toast says so; either way no overlay stays up.</summary>
    public static void Run(Func<Task<bool>> action, string failureKey) => RunAsync(action, failureKey).Forget();

    /// <summary>Restarts at the title behind the loading screen, and closes the popups that led here: the world map may be one.</summary>
    public static async Task RestartAtTitle()
    {
        await LoadingManager.ChangeScene(SceneType.TitleScene);
        UIManager.Instance.CloseAllPopup(except: UIManager.Instance.GetPopup<ToastMassage>());

        // A notice that saving fails may have been among the popups closed, unread.
        if (UserDataManager.IsSaveFailing)
        {
            SaveFailureNotice.Repeat();
        }
    }

    private static async Task RunAsync(Func<Task<bool>> action, string failureKey)
    {
        var succeeded = false;
        try
        {
            succeeded = await action();
        }
        finally
        {
            if (LoadingManager.Instance is { } overlays)
            {
                overlays.HideWait();
                overlays.HideBlock();
                overlays.HideWaitToSave();
            }

            if (!succeeded)
            {
                ToastMassage.OpenLocalized(failureKey);
            }
        }
    }
}
