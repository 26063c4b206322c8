using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

// The questions that the player's save files can raise before they are loaded.
public sealed partial class TitleScene
{
    /// <summary>The device holds another account's progress, which only that account's backup may replace.</summary>
    private bool isAccountSwitched;

    /// <summary>
    /// Tells the player which saves could not be read and offers what can bring them back: the backup where there is one,
    /// or going on with the rest. Returns once the backup has been restored or the player goes on. Where the servers are
    /// known to be silent, the first telling does not wait to ask about the backup.
    /// </summary>
    private static async Task RecoverUnreadable(IReadOnlyList<string> unreadable, bool isServerSilent)
    {
        var isRestored = false;
        while (true)
        {
            // What a restore leaves unreadable is not in the backup, as a backup from another version may lack a record.
            var status = isRestored ? FirebaseStorageResponseCode.NotFound
                : isServerSilent ? UserDataManager.NoAnswer
                : await UserDataManager.GetCloudDataStatus(Package.AccountId);
            isServerSilent = false;
            var backupTime = status == FirebaseStorageResponseCode.OK
                ? await UserDataManager.GetUpdatedTime(Package.AccountId)
                : DateTime.MinValue;
            var message = UnreadableSaveTexts.Message(unreadable, status, backupTime, isRestored);
            var choice = await Ask(message, UnreadableSaveTexts.ConfirmKey(status), status != FirebaseStorageResponseCode.NotFound);

            // Without a backup the one button goes on; unreachable, the confirm button asks again.
            if (!choice || status == FirebaseStorageResponseCode.NotFound)
            {
                return;
            }

            if (status == FirebaseStorageResponseCode.OK)
            {
                var code = await UserDataManager.RestoreCloudDatas(unreadable);
                if (code == FirebaseStorageResponseCode.OK)
                {
                    unreadable = UserDataManager.ReadSaves();
                    if (unreadable.Count == 0)
                    {
                        return;
                    }

                    isRestored = true;
                    continue;
                }

                await ReportFailedDownload(code);
            }
        }
    }

    /// <summary>
    /// Reads the save files; one that can be neither used nor moved aside stops the start until the player has mended it, since
    /// nothing could be saved in its place. The dialog names its path and what to do, and looks again. Null when the player
    /// quits instead.
    /// </summary>
    private static async Task<IReadOnlyList<string>?> ReadSavesOnceUsable()
    {
        while (true)
        {
            var unreadable = UserDataManager.ReadSaves();
            if (UserDataManager.BlockedSaves is not [var blocked, ..])
            {
                return unreadable;
            }

            var message = UnreadableSaveTexts.Blocked(blocked, UserDataManager.GetSaveProblem(blocked));
            if (!await Ask(message, UnreadableSaveTexts.RetryKey, UnreadableSaveTexts.QuitKey, UnreadableSaveTexts.BlockedTitleKey))
            {
                App.Quit();
                return null;
            }
        }
    }

    /// <summary>True for the confirm button; the other one, where there is one, goes on with what was read.</summary>
    private static Task<bool> Ask(string message, string confirmKey, bool canGoOn = true) =>
        Ask(message, confirmKey, canGoOn ? UnreadableSaveTexts.GoOnKey : null, UnreadableSaveTexts.TitleKey);

    private static async Task<bool> Ask(string message, string confirmKey, string? cancelKey, string titleKey)
    {
        var answer = new TaskCompletionSource<bool>();
        StartupDialog.LiftLoadingScreen();
        UIManager.Instance.OpenPopup<UI_ConfirmPopup>()?.ShowText(
            titleKey, message, confirmKey, cancelKey, () => answer.TrySetResult(true), () => answer.TrySetResult(false));
        var isConfirmed = await answer.Task;

        // A frame later, so that the dialog has closed and can open again.
        await MainLoop.NextFrame();
        return isConfirmed;
    }

    /// <summary>
    /// OK when this device's progress is to be kept: it is what the backup holds, or the player chose it over the backup.
    /// Null when the backup is to be fetched; any other answer is one about the backup, as a download gives it.
    /// </summary>
    private static async Task<FirebaseStorageResponseCode?> KeepsDeviceProgress()
    {
        var (code, isSame) = await UserDataManager.CompareCloudDatas();
        if (code != FirebaseStorageResponseCode.OK || isSame)
        {
            return code;
        }

        var updated = await UserDataManager.GetUpdatedTime(Package.AccountId);
        var choice = new TaskCompletionSource<OnClickLinkPlatform>();
        StartupDialog.LiftLoadingScreen();
        UIManager.Instance.OpenPopup<UI_DuplicateAccountPopup>()?.ShowSaves(updated, choice);
        return await choice.Task == OnClickLinkPlatform.CurAccountId ? FirebaseStorageResponseCode.OK : null;
    }
}
