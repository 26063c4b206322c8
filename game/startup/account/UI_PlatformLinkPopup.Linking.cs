/*
 * Links the current account to Google or Apple. Link checks consent and asks the server; when the
 * platform already belongs to another account, ChooseAccount lets the player move it here
 * (Transfer) or change to that account (SwitchAccount). Both buttons go through AccountAction.Run,
 * which turns a false or an error into the failure toast and takes the overlays down.
 * LogInAndDownload wraps the change of account in AccountSwitch, so the old progress cannot pass
 * for the new account's.
 */
using Tarvex.Authentications;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

// Each step answers false for a failure that the player must be told of; a change of mind is none.
public sealed partial class UI_PlatformLinkPopup
{
    private const string LinkFailedKey = "Common_LinkAccount_Failed";
    /// <summary>
    /// Returned for an error raised after the account had changed. It is not null, so SwitchAccount
    /// goes on instead of reporting a failed login.
    /// </summary>
    private const FirebaseStorageResponseCode NoAnswer = 0;

    public void OnClickGoogle() => AccountAction.Run(() => Link(AuthPlatformType.Google), LinkFailedKey);

    public void OnClickApple() => AccountAction.Run(() => Link(AuthPlatformType.Apple), LinkFailedKey);

    private static async Task<OnClickLinkPlatform> ChooseAccount(string otherAccountId)
    {
        var updated = await UserDataManager.GetUpdatedTime(otherAccountId);
        var choice = new TaskCompletionSource<OnClickLinkPlatform>();
        // The overlay raised by Link stays up during the request for the backup's time and comes
        // down before the player has to click; Transfer and SwitchAccount raise it again.
        LoadingManager.Instance?.HideWait();
        UIManager.Instance.OpenPopup<UI_DuplicateAccountPopup>()?.Show(updated, choice);
        return await choice.Task;
    }

    /// <summary>
    /// Null while the account is still the old one. Once it is not, even an error must lead on to the title:
    /// playing on would upload the old progress over the other account's backup.
    /// </summary>
    private static async Task<FirebaseStorageResponseCode?> LogInAndDownload(PlatformAuthenticateResult signIn)
    {
        var oldAccountId = Package.AccountId;
        // Must come before the login, while AccountId is still the old one. Settle compares the
        // two ids afterwards: if they are equal it removes the note, otherwise the note stays.
        AccountSwitch.Begin();
        try
        {
            return await Package.LoginPreAccount(signIn) ? await UserDataManager.DownloadCloudDatas(afterLogin: true) : null;
        }
        catch (Exception error) when (Package.AccountId != oldAccountId)
        {
            // Reached, for example, when the login lands but the platform refresh inside
            // LoginPreAccount raises. With the id unchanged, the filter lets the error pass to
            // AccountAction.Run.
            HostLog.Exception(error, nameof(SwitchAccount));
            return NoAnswer;
        }
        finally
        {
            AccountSwitch.Settle();
        }
    }

    private async Task<bool> Link(AuthPlatformType type)
    {
        if (!await PlayerConsent.CheckUserAgreement())
        {
            // Declining is the player's own choice, so true keeps the failure toast away.
            return true;
        }

        LoadingManager.Instance?.ShowWait();
        var result = await Package.LinkPlatform(type);
        if (result.ResultCode == EResultCode.Success)
        {
            await FinishLink();
            return true;
        }

        // With no other account involved, the link simply failed and this answers false. Cancel
        // falls to the last arm, which is true and shows no toast.
        return result.HasDuplicatedAccountInfo && await ChooseAccount(result.DuplicatedAccountInfo.AccountId ?? "") switch
        {
            OnClickLinkPlatform.CurAccountId => await Transfer(result.PlatformAuthenticateResult),
            OnClickLinkPlatform.PreAccountId => await SwitchAccount(result.PlatformAuthenticateResult),
            _ => true,
        };
    }

    private async Task FinishLink()
    {
        if (isLinkedInTitle)
        {
            Close();
            return;
        }

        await UserDataManager.UploadCloudDatas();
        ShowView(isLinked: true);
    }

    private async Task<bool> Transfer(PlatformAuthenticateResult signIn)
    {
        LoadingManager.Instance?.ShowWait();
        if (!await Package.TransferPlatform(signIn))
        {
            return false;
        }

        await FinishLink();
        return true;
    }

    private async Task<bool> SwitchAccount(PlatformAuthenticateResult signIn)
    {
        LoadingManager.Instance?.ShowWait();
        if (await LogInAndDownload(signIn) is not { } code)
        {
            return false;
        }

        LoadingManager.Instance?.HideWait();
        if (code is not (FirebaseStorageResponseCode.OK or FirebaseStorageResponseCode.NotFound))
        {
            // Either way out of the dialog leads to the title, and the true below avoids a second
            // message.
            StartupDialog.Show("Common_Warning", "Common_Fail_Data_Load", Restart, Restart);
            return true;
        }

        if (code == FirebaseStorageResponseCode.NotFound)
        {
            // The account has no backup, so what the device still holds is the old account's
            // progress and must not carry over.
            UserDataManager.DeleteAllStorage();
        }

        if (isLinkedInTitle)
        {
            Close();
        }
        else
        {
            Restart();
        }

        return true;
    }

    private void Restart() => AccountAction.RestartAtTitle().Forget();
}
