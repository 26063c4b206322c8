/*
 * Shows a guest the link buttons, and a linked player the account's platform with logout and
 * deletion. Show picks the view from the platform type last refreshed in TarvexPackageManager, and
 * FinishLink switches to the linked view after a link. Logout and deletion are confirmed in a
 * dialog, then run through AccountAction.Run, which clears the overlays and reports failure. Both
 * write an AccountLeaving note first, and end in WipeAndRestart.
 */
using Tarvex.Authentications;

namespace Rimfall.Startup;

/// <summary>A guest links the account here; a linked player logs out or deletes it.</summary>
public sealed partial class UI_PlatformLinkPopup : UI_BasePopup
{
    [Authored] private Label descriptionText = null!;
    [Authored] private SceneObject contentsPlatformLinks = null!;
    [Authored] private SceneObject contentsPlatformLinked = null!;
    [Authored] private UIButton buttonLinkGoogle = null!;
    [Authored] private UIButton buttonLinkApple = null!;
    [Authored] private SceneObject linkedGoogle = null!;
    [Authored] private SceneObject linkedApple = null!;
    [Authored] private UIButton buttonLogout = null!;
    [Authored] private UIButton buttonDeleteAccount = null!;

    /// <summary>
    /// Set by Show and read when a link or a switch ends: true only closes the popup, false uploads
    /// and shows the linked view after a link, or restarts at the title after a switch.
    /// </summary>
    private bool isLinkedInTitle;

    public override bool IsDontTouchField => true;

    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    public void Show(bool isOpenedFromTitle)
    {
        isLinkedInTitle = isOpenedFromTitle;
        var isGuest = Package.AuthPlatformType == AuthPlatformType.Guest;
        descriptionText.Owner.Active = isGuest;
        ShowView(isLinked: !isGuest);
    }

    public void OnClickLogout() => AskToLeave("Common_Logout", Text("Common_Logout_Des"), Logout);

    public void OnClickDeleteAccount() =>
        AskToLeave("Common_DeleteAccount", Text("Common_Delete_Account_Des") + "\n" + Text("Common_Delete_Account_Warning"), DeleteAccount);

    protected override void OnAwake()
    {
        buttonLinkGoogle.onClick += OnClickGoogle;
        buttonLinkApple.onClick += OnClickApple;
        buttonLogout.onClick += OnClickLogout;
        buttonDeleteAccount.onClick += OnClickDeleteAccount;
    }

    private static string Text(string key) => LocalizationManager.Instance.GetLocalization(key);

    // The dialog's main button is the harmless one; the other acts.
    private static void AskToLeave(string actionKey, string message, Func<Task<bool>> action) => UIManager.Instance.OpenPopup<UI_ConfirmPopup>()
        ?.Show(actionKey, message, "Common_No", actionKey, cancelEvent: () => AccountAction.Run(action, "Common_Fail_Retry"));

    private void ShowView(bool isLinked)
    {
        // Only Google and Apple set the marks: after a link to Apple, linkedGoogle goes off and
        // linkedApple on. For a guest they keep their last state. The view itself follows the
        // argument, so it shows as linked even if the refresh of the type failed.
        if (Package.AuthPlatformType is (AuthPlatformType.Google or AuthPlatformType.Apple) and var type)
        {
            linkedGoogle.Active = type == AuthPlatformType.Google;
            linkedApple.Active = type == AuthPlatformType.Apple;
        }

        contentsPlatformLinks.Active = !isLinked;
        contentsPlatformLinked.Active = buttonLogout.Owner.Active = isLinked;
    }

    private async Task<bool> Logout()
    {
        LoadingManager.Instance?.ShowBlock();
        // Noted before the server is asked: if the game closes during the logout, FinishLeaving
        // finds the note at the next start and completes it.
        AccountLeaving.BeginLogout();
        await Package.LogoutPlatform();
        await WipeAndRestart();
        return true;
    }

    private async Task<bool> DeleteAccount()
    {
        // Left in place when the server refuses or does not answer: whether it deleted the account is asked at the next start.
        LoadingManager.Instance?.ShowBlock();
        AccountLeaving.BeginDeletion();
        if (!await Package.DeleteAccount())
        {
            // Nothing is wiped here, so the progress survives a refusal; false brings up the retry
            // toast.
            return false;
        }

        await WipeAndRestart();
        return true;
    }

    private async Task WipeAndRestart()
    {
        UserDataManager.DeleteAllStorage();
        // Must be set before the restart, because the title scene that loads next is the one to
        // stop at its login panel.
        Package.IsTryLogout = true;
        await AccountAction.RestartAtTitle();
        // Runs only after the title scene has loaded and the popups are closed, as RestartAtTitle
        // is awaited first.
        GameDataManager.Instance.Clear();
    }
}
