namespace Rimfall.Startup;

/// <summary>The dialog at which a start-up comes to rest. Each of its buttons leads on: a cancel that says nothing else quits.</summary>
internal static class StartupDialog
{
    public static void Show(string titleKey, string messageKey, Action onConfirm, Action? onCancel = null)
    {
        LiftLoadingScreen();
        LoadingManager.Instance?.HideWait();
        UIManager.Instance.OpenPopup<UI_ConfirmPopup>()?.Show(
            titleKey, messageKey, "Common_Confirm", "Common_No", onConfirm, onCancel ?? App.Quit);
    }

    public static void ShowFatal() => Show("Common_Error_Popup_Title", "Common_Error_Popup_Desc", App.Quit);

    public static void ReloadTitle() => SceneController.Instance.LoadScene(SceneType.TitleScene);

    /// <summary>After an account switch or a load the title runs under the loading screen, which would cover anything it asks.</summary>
    public static void LiftLoadingScreen()
    {
        if (LoadingManager.Instance is { IsShowLoading: true } loading)
        {
            loading.HideLoading();
        }
    }
}
