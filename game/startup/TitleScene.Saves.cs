using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

// The questions that the player's save files can raise before they are loaded.
public sealed partial class TitleScene
{
    /// <summary>The device holds another account's progress, which only that account's backup may replace.</summary>
    private bool isAccountSwitched;

    /// <summary>
    /// Tells the player which saves could not be read and offers what can bring them back: the backup where there is one,
    /// or going on with the rest. Returns once the backup has been restored or the player goes on.
    /// </summary>
    private static async Task RecoverUnreadable(IReadOnlyList<string> unreadable)
    {
        var isRestored = false;
        while (true)
        {
            // What a restore leaves unreadable is not in the backup, as a backup from another version may lack a record.
            var status = isRestored ? FirebaseStorageResponseCode.NotFound : await UserDataManager.GetCloudDataStatus(Package.AccountId);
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

    /// <summary>True for the confirm button; the other one, where there is one, goes on with what was read.</summary>
    private static async Task<bool> Ask(string message, string confirmKey, bool canGoOn = true)
    {
        var answer = new TaskCompletionSource<bool>();
        StartupDialog.LiftLoadingScreen();
        UIManager.Instance.OpenPopup<UI_ConfirmPopup>()?.ShowText(
            UnreadableSaveTexts.TitleKey, message, confirmKey, canGoOn ? UnreadableSaveTexts.GoOnKey : null,
            () => answer.TrySetResult(true), () => answer.TrySetResult(false));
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
