using System.Diagnostics.CodeAnalysis;

namespace Rimfall.UI.Lobby;

/// <summary>Tells the player, once until saving works again, that progress is only kept in memory.</summary>
internal static class SaveFailureNotice
{
    public const string TitleKey = "Common_SaveFailed_Title";
    public const string MessageKey = "Common_SaveFailed_Desc";

    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The host runs it through its attribute.")]
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Register() => UserDataManager.SavingFailed += Show;

    // After the frame's work, so that a dialog whose choice caused the save does not close the notice with itself.
    private static void Show() => MainLoop.Post(static () => Scenes.Find<UIManager>()?.OpenPopup<UI_ConfirmPopup>()
        ?.ShowText(TitleKey, LocalizationManager.Instance.GetLocalization(MessageKey), "Common_Confirm", cancel: null));
}
