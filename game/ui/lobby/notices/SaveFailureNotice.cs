using System.Diagnostics.CodeAnalysis;

namespace Rimfall.UI.Lobby;

/// <summary>Tells the player, once until saving works again, that progress is only kept in memory.</summary>
internal static class SaveFailureNotice
{
    public const string TitleKey = "Common_SaveFailed_Title";
    public const string MessageKey = "Common_SaveFailed_Desc";
    public const string RefusedMessageKey = "Common_SaveRefused_Desc";
    public const string OtherMessageKey = "Common_SaveBroken_Desc";
    public const string AbandonedTitleKey = "Common_ActionFailed_Title";
    public const string AbandonedMessageKey = "Common_ActionFailed_Desc";

    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The host runs it through its attribute.")]
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Register() => UserDataManager.SavingFailed += () => Tell().Forget();

    /// <summary>Tells it again, for a notice that was closed with every other popup before the player could read it.</summary>
    public static void Repeat() => Tell().Forget();

    /// <summary>
    /// The notice shares the one dialog with every question. It waits for an open question to be answered, since taking its
    /// place would drop the answer that someone awaits, and it comes back when a question takes its own place before the
    /// player has read it. At the earliest a frame later, so that a dialog whose choice caused the save has closed by then.
    /// </summary>
    private static async Task Tell()
    {
        while (true)
        {
            await WhileAsking();
            if (!UserDataManager.IsSaveFailing || Scenes.Find<UIManager>()?.OpenPopup<UI_ConfirmPopup>() is not { } dialog)
            {
                return;
            }

            var isAbandoned = UserDataManager.IsActionAbandoned;
            var message = Message();
            dialog.ShowText(isAbandoned ? AbandonedTitleKey : TitleKey, message, "Common_Confirm", cancel: null);
            do
            {
                await MainLoop.NextFrame();
            }
            while (dialog.IsOpen && dialog.Message == message);

            // Closed: read, or closed with every other popup. Still open: a question has taken its place.
            if (!dialog.IsOpen)
            {
                return;
            }
        }
    }

    /// <summary>Only a full disk is told as one: a file that the game may not write needs the player to change what it may.</summary>
    public static string Message()
    {
        var localization = LocalizationManager.Instance;
        return (UserDataManager.IsActionAbandoned, UserDataManager.SaveFault) switch
        {
            (true, _) => localization.GetLocalization(AbandonedMessageKey),
            (_, { Kind: DiskFault.Refused } fault) => localization.GetLocalization(RefusedMessageKey, fault.Path),
            (_, { Kind: DiskFault.Other } fault) => localization.GetLocalization(OtherMessageKey, fault.Path),
            _ => localization.GetLocalization(MessageKey),
        };
    }

    private static async Task WhileAsking()
    {
        do
        {
            await MainLoop.NextFrame();
        }
        while (Scenes.Find<UIManager>() is { } ui && ui.IsOpenPopup<UI_ConfirmPopup>(out _));
    }
}
