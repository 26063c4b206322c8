using Tarvex.Analytics.EventLogging.Appsflyer;
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.GoogleCloudLogging;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Authentications;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.CloudBackend;
using Tarvex.Marketings.TarvexAds;
using Tarvex.Marketings.TarvexAds.TarvexAdsMax;
using LinkPlatformResult = Tarvex.Authentications.LinkPlatformResult;

namespace Rimfall.Startup;

/// <summary>The game's one way into the studio's account and analytics services. Their errors pass through to the caller.</summary>
public sealed class TarvexPackageManager : Singleton<TarvexPackageManager>
{
    private const string FirstLoginKey = "tarvex.first.login";
    private const string SignInAgainKey = "rimfall.sign-in-again";

    /// <summary>The silent login that <see cref="FinishLeaving"/> made for the start, which the start's login then takes.</summary>
    private Task<EResultCode>? leavingLogin;

    /// <summary>Set when the start's login went on without the servers' answer; <see cref="GetPlatformTypeAtStart"/> takes it.</summary>
    private bool isStartOffline;

    /// <summary>This start's login went on without the servers' answer; false again once <see cref="GetPlatformTypeAtStart"/> has taken it.</summary>
    public bool IsStartOffline => isStartOffline;

    /// <summary>Makes the next title scene stop at its login panel.</summary>
    public bool IsTryLogout { get; set; }

    /// <summary>As last refreshed by <see cref="GetPlatformType"/>.</summary>
    public AuthPlatformType AuthPlatformType { get; private set; }

    /// <summary>Whether the last login on this device succeeded, so that the next start can log in silently.</summary>
    public bool IsNotFirstLogin
    {
        get => Preferences.GetInt(FirstLoginKey) == 1;
        set
        {
            // Written at once: losing it in a crash would swap a linked account for a new guest at the next start.
            Preferences.SetInt(FirstLoginKey, value ? 1 : 0);
            Preferences.Flush();
        }
    }

    /// <summary>
    /// The note of the last login is missing, lost with the settings or never kept where they cannot be written, but the login
    /// that a logout removes is stored: it succeeded. A new guest in its place would leave a linked account behind.
    /// </summary>
    private static bool IsLoginUnrecorded => !Preferences.Has(FirstLoginKey) && AuthAccountService.HasLoginHistory;

    /// <summary>Empty while nobody is logged in.</summary>
    public string AccountId => AuthAccountService.AccountId;

    protected override bool DontDestroyOnload => true;

    public static async Task InitializeEventLoggerAsync()
    {
        await Services.Get<ICloudPlatform>().CheckAndFixDependenciesAsync();
        var sinks = LoggerOptions.GoogleCloudLogging | (TarvexConfig.Env.IsProduction ? LoggerOptions.Default : LoggerOptions.Console);
        EventLoggerManager.Initialize(
            [new ConsoleEventLogger(), new AppsFlyerEventLogger(), new GoogleCloudLoggingEventLogger()], new EventLogClientConfig(sinks));
    }

    /// <inheritdoc cref="InitializeLogin"/>
    public async Task<bool> Init()
    {
        await InitializeEventLoggerAsync();
        return await InitializeLogin();
    }

    /// <summary>
    /// The account whose login the server refused at a start, while a platform leads to it: the device's guest would be
    /// another account now, so the start waits at the login panel until the player signs in. Empty otherwise.
    /// </summary>
    public string SignInAgainAccount => Preferences.GetString(SignInAgainKey);

    /// <summary>Whether this start found the login refused, so the player is to be told why the login panel shows.</summary>
    public bool IsSignInAgainNews { get; private set; }

    /// <summary>
    /// True once logged in, or where the player who must sign in again (<see cref="SignInAgainAccount"/>) cannot, offline. False
    /// where that player can, or after a failure, when it waits for the player to ask for the title's reload.
    /// </summary>
    public async Task<bool> InitializeLogin()
    {
        InitializeAccounts();
        IsSignInAgainNews = false;
        if (SignInAgainAccount.Length > 0)
        {
            leavingLogin = null;
            isStartOffline = false;

            // Signing in again needs the server. Where it gives no answer, the player plays on with the device's progress, as an
            // offline start does, uploading nothing, and is asked at the next start that reaches it.
            if ((await AuthAccountService.FetchLinkedPlatformList(SignInAgainAccount)).ResultCode == EResultCode.Fatal)
            {
                HostLog.Info("The server cannot be reached to sign in again: playing with this device's progress.");
                isStartOffline = true;
                return true;
            }

            return false;
        }

        var account = AuthAccountService.AccountId;
        var silentLogin = leavingLogin ?? (IsNotFirstLogin || IsLoginUnrecorded ? AuthAccountService.LoginSilentlyAsync() : null);
        leavingLogin = null;
        isStartOffline = false;
        var silent = silentLogin == null ? (EResultCode?)null : await silentLogin;
        if (silent == EResultCode.Success)
        {
            isStartOffline = AuthAccountService.IsLoginOffline;
            return true;
        }

        if (silent == EResultCode.InvalidToken && await IsLinked(account))
        {
            HostLog.Warning("The server no longer takes this device's login: the player is asked to sign in again.");
            Preferences.SetString(SignInAgainKey, account);
            Preferences.Flush();
            IsSignInAgainNews = true;
            return false;
        }

        if (await LoginPlatform(AuthPlatformType.Guest) == EResultCode.Success)
        {
            return true;
        }

        var reloadRequested = new TaskCompletionSource();
        StartupDialog.Show("Common_Registration_NetworkError_Title", "Common_Registration_NetworkError", () =>
        {
            StartupDialog.ReloadTitle();
            reloadRequested.TrySetResult();
        });
        await reloadRequested.Task;
        return false;
    }

    /// <summary>Done by any login that lands: the player has chosen an account.</summary>
    public void ForgetSignInAgain()
    {
        if (SignInAgainAccount.Length > 0)
        {
            Preferences.Delete(SignInAgainKey);
            Preferences.Flush();
        }
    }

    /// <summary>
    /// Whether the server says that a platform other than the guest leads to the account. The list needs no login. An account
    /// that the server does not know, as after its store was made anew, is gone, and the guest goes on.
    /// </summary>
    private static async Task<bool> IsLinked(string account) =>
        (await AuthAccountService.FetchLinkedPlatformList(account)).LinkState == PlatformLinkState.ExternalIdProvider;

    private static void InitializeAccounts() =>
        AuthAccountService.Initialize(new AuthProviderBuilder().UseSignInWithGuest().UseSignInWithGoogle().UseSignInWithApple(), "");

    public void InitializeAdManager(bool isEnabled)
    {
        if (!AdManager.IsInitialized)
        {
            PlayerConsent.TellAdClient();
            AdManager.Initialize(new MaxMediation());
        }
    }

    public async Task<EResultCode> LoginPlatform(AuthPlatformType type)
    {
        var code = await AuthAccountService.LogInAsync(type);
        IsNotFirstLogin = code == EResultCode.Success;
        return code;
    }

    /// <summary>
    /// Finishes a logout or a deletion that the game was closed in. True when the device has left the account, its progress
    /// wiped, and the title is to offer the sign-in choice; false when the account is kept, a deletion that the server has
    /// not made, or that it could not be asked about yet.
    /// </summary>
    public async Task<bool> FinishLeaving()
    {
        if (!AccountLeaving.IsLeaving)
        {
            return false;
        }

        InitializeAccounts();
        if (AccountLeaving.IsDeleting && AuthAccountService.HasLoginHistory)
        {
            // Only the server knows whether it deleted the account: it renews a login of one that it keeps, and refuses one
            // of one that it deleted. That login serves the start that goes on.
            var stored = AuthAccountService.AuthToken;
            leavingLogin = AuthAccountService.LoginSilentlyAsync();
            if (await leavingLogin == EResultCode.Success)
            {
                if (AuthAccountService.AuthToken != stored)
                {
                    AccountLeaving.Drop();
                }

                return false;
            }
        }

        leavingLogin = null;
        HostLog.Info("Finishing a logout or a deletion that was cut short.");
        await LogoutPlatform();
        UserDataManager.DeleteAllStorage();
        return true;
    }

    public async Task LogoutPlatform()
    {
        await AuthAccountService.LogoutAsync();
        IsNotFirstLogin = false;
    }

    public async Task<bool> DeleteAccount()
    {
        var isDeleted = await AuthAccountService.DeleteAccountAsync();
        IsNotFirstLogin &= !isDeleted;
        return isDeleted;
    }

    public async Task<LinkPlatformResult> LinkPlatform(AuthPlatformType type)
    {
        var result = await AuthAccountService.LinkPlatformAsync(type);
        await GetPlatformType();
        return result;
    }

    /// <summary>Moves the platform from the account that holds it to the current one.</summary>
    public async Task<bool> TransferPlatform(PlatformAuthenticateResult platformAuthenticateResult)
    {
        if (await AuthAccountService.TransferPlatformAsync(platformAuthenticateResult) != EResultCode.Success)
        {
            return false;
        }

        await GetPlatformType();
        return true;
    }

    /// <summary>Logs in to the account that holds the platform.</summary>
    public async Task<bool> LoginPreAccount(PlatformAuthenticateResult platformAuthenticateResult)
    {
        var code = await AuthAccountService.LoginAsync(platformAuthenticateResult);
        await GetPlatformType();
        return code == EResultCode.Success;
    }

    public async Task UnlinkPlatform(AuthPlatformType type)
    {
        await AuthAccountService.UnlinkPlatformAsync(type);
        await GetPlatformType();
    }

    /// <summary>
    /// <see cref="GetPlatformType"/> for the start, but without a request when the start's login found the servers silent:
    /// the platform then reads as a guest, as after a failed request, and the player is not kept from the lobby for as
    /// long again. Only the first call of a start is spared; a retry asks the server.
    /// </summary>
    public Task GetPlatformTypeAtStart()
    {
        if (!isStartOffline)
        {
            return GetPlatformType();
        }

        isStartOffline = false;
        AuthPlatformType = AuthPlatformType.Guest;
        return Task.CompletedTask;
    }

    /// <summary>The last linked platform that is not the guest wins; a failed request reads as a guest.</summary>
    public async Task GetPlatformType()
    {
        var linked = await AuthAccountService.FetchLinkedPlatformList();
        var last = linked.LinkedPlatformList.Select(entry => AuthAccountService.GetPlatformType(entry.platformType))
            .LastOrDefault(type => type != AuthPlatformType.Guest);
        AuthPlatformType = last == AuthPlatformType.None ? AuthPlatformType.Guest : last;
    }
}
