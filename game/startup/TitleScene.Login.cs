/*
 * Offers guest, Google and Apple logins and resumes the start-up once one succeeds.
 * InitTarvexPackage calls ShowLogin and answers false, which ends RunSteps with the later steps
 * still queued. A successful Login sets downloadCloudData and calls RunSteps again, which goes on
 * with LoadUserData.
 */
using Tarvex.Authentications;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Rimfall.Startup;

// The login panel, at which the steps wait after a logout or a deletion.
public sealed partial class TitleScene
{
    [Authored] private SceneObject panelLogin = null!;
    [Authored] private UIButton btnLoginGuest = null!;
    [Authored] private UIButton btnLoginGoogle = null!;
    [Authored] private UIButton btnLoginApple = null!;

    /// <summary>
    /// When true, FetchBackupIfDue downloads without asking and LoadUserData skips
    /// RecoverUnreadable.
    /// </summary>
    private bool downloadCloudData;

    private void BindLoginPanel()
    {
        panelLogin.Active = false;
        btnLoginGuest.onClick += OnClickLoginGuest;
        btnLoginGoogle.onClick += OnClickLoginGoogle;
        btnLoginApple.onClick += OnClickLoginApple;
    }

    private void ShowLogin()
    {
        loadingText.Owner.Active = false;
        panelLogin.Active = true;
        // Left set, it would bring InitTarvexPackage back to this panel at the next title load.
        Package.IsTryLogout = false;
    }

    private void OnClickLoginGuest() => Login(AuthPlatformType.Guest).Forget();

    private void OnClickLoginGoogle() => Login(AuthPlatformType.Google).Forget();

    private void OnClickLoginApple() => Login(AuthPlatformType.Apple).Forget();

    private async Task Login(AuthPlatformType type)
    {
        // Stays null if the login throws, which leads to the retry branch.
        var code = (EResultCode?)null;
        try
        {
            if (type != AuthPlatformType.Guest && !await PlayerConsent.CheckUserAgreement())
            {
                // The panel is still showing, so the player can choose again.
                return;
            }

            loadingText.Owner.Active = true;
            panelLogin.Active = false;
            code = await Package.LoginPlatform(type);
        }
        catch (Exception error)
        {
            HostLog.Exception(error, nameof(Login));
        }

        if (code == EResultCode.Success)
        {
            // Signed in again to the account whose login had been refused: the device holds its progress, newer than its backup.
            var isSameAgain = Package.SignInAgainAccount == Package.AccountId;
            Package.ForgetSignInAgain();
            AccountLeaving.Drop();
            // Google with a different account gives true; a guest, or the refused account again,
            // gives false.
            downloadCloudData = type != AuthPlatformType.Guest && !isSameAgain;
            // Init's own guard has ended by now, so errors in the resumed steps need this one.
            await Guarded(RunSteps);
        }
        else
        {
            ToastMassage.OpenLocalized("Common_Fail_Retry");
            panelLogin.Active = true;
        }
    }
}
