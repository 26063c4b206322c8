using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

public sealed partial class TitleScene
{
    private const int FunnelServicesReady = 0;

    private static Task<bool> InitLocalization()
    {
        LocalizationManager.Instance.Init();
        return Task.FromResult(true);
    }

    private static async Task<bool> InitTableDatas()
    {
        try
        {
            await Services.Get<IOnlineServices>().InitializeAsync("production");
        }
        catch (Exception error)
        {
            HostLog.Info($"Going on without the online services: {error.Message}");
        }

        await TableDataManager.Instance.LoadTableData();
        if (!TableDataManager.Instance.IsLoaded)
        {
            StartupDialog.ShowFatal();
        }

        return TableDataManager.Instance.IsLoaded;
    }

    private static Task<bool> CheckVersion()
    {
        var isOutdated = UpdateChecker.IsUpdateRequired();
        if (isOutdated)
        {
            StartupDialog.Show("Common_Force_Update_Title", "Common_Force_Update_Desc", QuitToStore, App.Quit);
        }

        return Task.FromResult(!isOutdated);
    }

    private static void QuitToStore()
    {
        App.Quitting += OpenStoreURL;
        App.Quit();
    }

    // The address is remote text: nothing but a web page may be opened from it.
    private static void OpenStoreURL()
    {
        if (Uri.TryCreate(UpdateChecker.GetStoreUrl(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            Device.OpenUrl(address.AbsoluteUri);
        }
    }

    /// <summary>Completes when the player confirms, a frame later so that the dialog has closed and can open again.</summary>
    private static async Task ReportFailedDownload(FirebaseStorageResponseCode code)
    {
        HostLog.Warning($"The cloud backup could not be fetched (status {(int)code}).");
        var confirmed = new TaskCompletionSource();
        StartupDialog.Show("Common_Warning", "Common_Fail_Data_Load", () => confirmed.TrySetResult());
        await confirmed.Task;
        await MainLoop.NextFrame();
    }

    private async Task<bool> InitTarvexPackage()
    {
        if (Package.IsTryLogout || await Package.FinishLeaving())
        {
            LoadingManager.Instance?.HideLoading();
            ShowLogin();
            return false;
        }

        if (!await Package.Init())
        {
            if (Package.SignInAgainAccount.Length > 0)
            {
                LoadingManager.Instance?.HideLoading();
                ShowLogin();
                if (Package.IsSignInAgainNews)
                {
                    StartupDialog.LiftLoadingScreen();
                    UIManager.Instance.OpenPopup<UI_ConfirmPopup>()?.ShowText(
                        "Common_SignInAgain_Title", LocalizationManager.Instance.GetLocalization("Common_SignInAgain_Desc"), "Common_Confirm", null);
                }
            }

            return false;
        }

        EventLogManager.SendEventLog_Tutorial(FunnelServicesReady);
        return true;
    }

    // Going on without a backup that may exist would let the next upload overwrite it, so a failure is retried.
    // Only a damaged backup, which no retry cures, leaves the player with the device's files.
    private async Task<bool> LoadUserData()
    {
        loadingText.Owner.Active = true;
        isAccountSwitched = AccountSwitch.Settle();
        UserDataManager.IsBackupUndecided = false;

        // Nothing is written to a save file before the decisions below are taken.
        if (await ReadSavesOnceUsable() is not { } unreadable)
        {
            return false;
        }

        // Where the servers were silent at the login, the start's first question about the backup is not asked either: it
        // comes to no answer at once, as the platforms' does, and the player's retry asks.
        var isServerSilent = Package.IsStartOffline;
        if (unreadable.Count > 0 && !downloadCloudData && !isAccountSwitched)
        {
            await Package.GetPlatformTypeAtStart();
            await RecoverUnreadable(unreadable, isServerSilent);
        }
        else
        {
            FirebaseStorageResponseCode code;
            do
            {
                await Package.GetPlatformTypeAtStart();
                code = await FetchBackupIfDue(isServerSilent);
                isServerSilent = false;

                // A title that has been replaced while it waited leaves the rest to the new one.
                if (IsDestroyed)
                {
                    return false;
                }

                if (code is not (FirebaseStorageResponseCode.OK or FirebaseStorageResponseCode.NotFound))
                {
                    await ReportFailedDownload(code);
                }
            }
            while (code is not (FirebaseStorageResponseCode.OK or FirebaseStorageResponseCode.NotFound or FirebaseStorageResponseCode.BadRequest));
        }

        UserDataManager.LoadDatas();
        foreach (var recovered in UserDataManager.RecoveredSaves)
        {
            await Ask(UnreadableSaveTexts.Recovered(recovered), UnreadableSaveTexts.GoOnKey, null, UnreadableSaveTexts.RecoveredTitleKey);
        }

        await TellSettingsBlocked();
        EventLogManager.SendEvnetog_UserData();

        // Until the player has chosen between this device's progress and the backup, the next start asks again.
        if (!UserDataManager.IsBackupUndecided)
        {
            GameDataManager.Instance.SaveIsFirst();
        }

        AccountSwitch.Finish();
        return true;
    }

    /// <summary>
    /// The backup is due after a platform login from the panel, and on a new device. A device whose settings were lost but
    /// whose progress is on disk is not new: when its progress and the backup differ, the player chooses.
    /// </summary>
    private async Task<FirebaseStorageResponseCode> FetchBackupIfDue(bool isServerSilent)
    {
        if (!downloadCloudData)
        {
            // Where the settings cannot be kept, every start would count as the device's first: its progress says it is not.
            if (!GameDataManager.Instance.IsFirst || (Preferences.BlockedPath != null && UserDataManager.HasLocalProgress))
            {
                return FirebaseStorageResponseCode.OK;
            }

            // After a switch, what the device holds is the other account's: with no backup to replace it, it goes.
            var status = isServerSilent ? UserDataManager.NoAnswer : await UserDataManager.GetCloudDataStatus(Package.AccountId);
            if (status != FirebaseStorageResponseCode.OK)
            {
                return isAccountSwitched ? WipeIfNone(status) : PlaysUndecided(status);
            }

            if (!isAccountSwitched && UserDataManager.HasLocalProgress && await KeepsDeviceProgress() is { } kept)
            {
                return PlaysUndecided(kept);
            }
        }

        var code = WipeIfNone(await UserDataManager.DownloadCloudDatas(afterLogin: true));

        // The device holds the backup now: a start cut short before the end of this one must not ask for it again.
        if (code == FirebaseStorageResponseCode.OK)
        {
            GameDataManager.Instance.SaveIsFirst();
        }

        return code;
    }

    /// <summary>
    /// A player with progress on this device plays on with it where the backup cannot be asked about, and is asked at a start
    /// that can. Until then nothing is uploaded, which would replace a backup that the player may still choose.
    /// </summary>
    private FirebaseStorageResponseCode PlaysUndecided(FirebaseStorageResponseCode status)
    {
        if (status is FirebaseStorageResponseCode.OK or FirebaseStorageResponseCode.NotFound or FirebaseStorageResponseCode.BadRequest
            || isAccountSwitched || !UserDataManager.HasLocalProgress)
        {
            return status;
        }

        HostLog.Info($"The cloud backup cannot be asked about now (status {(int)status}); playing with this device's progress.");
        UserDataManager.IsBackupUndecided = true;
        return FirebaseStorageResponseCode.OK;
    }

    /// <summary>Once a run, where the settings file cannot be written: what stands in its way, where, and how to mend it.</summary>
    private static async Task TellSettingsBlocked()
    {
        if (GameDataManager.Instance.TakeSettingsNotice() && Preferences.TryKeep() is { } path)
        {
            HostLog.Warning($"The settings cannot be kept at {path}; the player is told.");
            await Ask(UnreadableSaveTexts.SettingsBlocked(path), UnreadableSaveTexts.GoOnKey, null, UnreadableSaveTexts.SettingsBlockedTitleKey);
        }

        // The login goes with the file that keeps it: every start would come back as a new guest, without a word.
        if (GameDataManager.Instance.TakeLoginNotice() && ProtectedStore.BlockedPath is { } login)
        {
            HostLog.Warning($"The login cannot be kept at {login}; the player is told.");
            await Ask(UnreadableSaveTexts.LoginBlocked(login), UnreadableSaveTexts.GoOnKey, null, UnreadableSaveTexts.LoginBlockedTitleKey);
        }
    }

    /// <summary>The account has no backup, so it starts afresh.</summary>
    private static FirebaseStorageResponseCode WipeIfNone(FirebaseStorageResponseCode code)
    {
        if (code == FirebaseStorageResponseCode.NotFound)
        {
            UserDataManager.DeleteAllStorage();
        }

        return code;
    }

    private Task<bool> LoadComplete()
    {
        SceneController.Instance.LoadScene(SceneType.LobbyScene);
        StopAllRoutines();
        return Task.FromResult(true);
    }
}
