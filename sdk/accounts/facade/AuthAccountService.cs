using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Authentications.SecureRules;
using Tarvex.Authentications.TarvexAuth;
using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.Networking;

namespace Tarvex.Authentications;

/// <summary>The game's one way to log in: first at the account server, then, as the same account, at the cloud backend.</summary>
public static partial class AuthAccountService
{
    private const string SignUpEvent = "af_sign_up";

    /// <summary>Empty while nobody is logged in, and before <see cref="Initialize"/>.</summary>
    public static string AccountId => State.Agent?.GetAuthToken().AccountId ?? "";

    public static bool HasLoginHistory => State.Agent?.GetAuthToken().CanReissue ?? false;

    public static AuthToken AuthToken => Agent.GetAuthToken();

    /// <summary>
    /// Whether the last silent login went on without an answer from the servers. Each request waits its whole limit for
    /// a server that does not answer, so the rest of that start asks them nothing more and goes on offline.
    /// </summary>
    public static bool IsLoginOffline => State.IsLoginOffline;

    private static FacadeState State => HostLocal<FacadeState>.Value;

    private static VexLogImpl Logger => State.Logger;

    private static AuthAgent Agent =>
        State.Agent ?? throw Logger.Fatal(new InvalidOperationException("Call AuthAccountService.Initialize first."));

    /// <summary>Only the first call counts, even if it throws.</summary>
    public static void Initialize(
        IAuthProviderBuilder builder, string tokenStorageKeySuffix = "", AdditionalClaims? additionalClaims = null)
    {
        if (State.IsInitialized)
        {
            return;
        }

        State.IsInitialized = true;
        var agent = new AuthAgent(new AuthProviderRegistry(builder.GetResult()), tokenStorageKeySuffix);
        State.Agent = AuthAgent.DefaultInstance;
        if (agent != State.Agent)
        {
            Logger.Warning("An auth agent has already been created in the ordwell.");
        }

        State.SecureRulesService = new SecureRulesService();
        State.AdditionalClaims = additionalClaims;
        Logger.Verbose("Success Initialize");
    }

    /// <summary>Signs in on the platform, then logs in with that.</summary>
    public static async Task<EResultCode> LogInAsync(AuthPlatformType platformType)
    {
        if (platformType == AuthPlatformType.None)
        {
            Logger.Error("[LogInAsync] Unknown platform type");
            return EResultCode.Fatal;
        }

        return await LoginAsync(await AuthenticatePlatformAsync(platformType));
    }

    /// <summary>Logs in with a sign-in that has been made already.</summary>
    public static async Task<EResultCode> LoginAsync(PlatformAuthenticateResult signIn)
    {
        if (!IsUsable(signIn))
        {
            return EResultCode.InvalidPlatformCredentials;
        }

        var previous = AuthToken;
        var login = await Agent.AuthenticateAsync(signIn);
        if (!login.Success)
        {
            return login.ResultCode;
        }

        AuthSessionStorage.DefaultInstance.StartSession();
        if (login.IsNewAccount && EventLoggerManager.IsInitialized)
        {
            var sinks = TarvexConfig.Env.IsProduction ? LoggerOptions.AppsFlyer : LoggerOptions.AppsFlyer | LoggerOptions.Console;
            EventLoggerManager.SendGameEvent(SignUpEvent, sinks);
        }

        if ((await AuthorizeSecureRuleWithFirebaseToken(hasServerAnswered: true)).IsSuccess)
        {
            return EResultCode.Success;
        }

        // After a failed switch the game plays on with the old progress, which must not be uploaded as the other account's.
        if (previous.CanReissue && previous.AccountId != AccountId)
        {
            await Agent.RestoreAuthTokenAsync(previous);
        }

        return EResultCode.Fatal;
    }

    /// <summary>
    /// Succeeds whenever tokens are stored and the account server does not refuse them, whatever else happens: offline
    /// play relies on it. Tokens the server refuses (too old, spent, or of a deleted account) can never serve again, so
    /// they are dropped and the caller's guest login takes over; the progress on the device is not touched.
    /// </summary>
    public static async Task<EResultCode> LoginSilentlyAsync()
    {
        if (!HasLoginHistory || string.IsNullOrWhiteSpace(AccountId))
        {
            return EResultCode.NoLoginHistory;
        }

        State.IsLoginOffline = false;
        var renewal = await Agent.ReissueAuthTokenAsync(default(AuthToken));
        Logger.Verbose($"refresh auth token resultCode: {(EResultCode)renewal.ResultCode}");
        if (renewal.ResultCode == (int)EResultCode.InvalidToken)
        {
            await Agent.ClearAuthTokenAsync();
            State.SecureRulesService?.SignOut();
            return EResultCode.InvalidToken;
        }

        AuthSessionStorage.DefaultInstance.StartSession();

        // A renewal that got no answer leaves the cloud's step to the next login, rather than wait as long again for it.
        State.IsLoginOffline = renewal.ResultCode == (int)EResultCode.Fatal
            || (await AuthorizeSecureRuleWithFirebaseToken(renewal.Success)).code == CustomTokenResponse.Disconnected.code;
        return EResultCode.Success;
    }

    public static async Task LogoutAsync()
    {
        if (HasLoginHistory)
        {
            await Agent.LogoutAllPlatformsAsync();
            await Agent.ClearAuthTokenAsync();
            State.SecureRulesService?.SignOut();
        }
    }

    public static async Task<bool> DeleteAccountAsync(CancellationToken cancellationToken = default)
    {
        if (!HasLoginHistory)
        {
            Logger.Warning("Failed to delete account. Not logged in.");
            return false;
        }

        var isDeleted = await Agent.DeleteAccountAsync(AccountId, cancellationToken);
        State.SecureRulesService?.SignOut();
        return isDeleted;
    }

    /// <summary>
    /// An answer of the account server in this login outweighs the watcher's state, which is seconds old: a retry made
    /// just after the connection returns must not fail for it.
    /// </summary>
    internal static async Task<CustomTokenResponse> AuthorizeSecureRuleWithFirebaseToken(bool hasServerAnswered = false)
    {
        if (State.SecureRulesService is not { } rules)
        {
            return CustomTokenResponse.NotInitialized;
        }

        if (!hasServerAnswered && !TarvexInternet.StaticShared.CachedConnectivity)
        {
            return CustomTokenResponse.Disconnected;
        }

        if (rules.currentUser?.UserId == AccountId && await rules.RefreshFirebaseCustomTokenAsync() is { IsSuccess: true } refreshed)
        {
            return refreshed;
        }

        return await rules.SignInWithCustomTokenAsync(State.AdditionalClaims);
    }

    private sealed class FacadeState
    {
        public VexLogImpl Logger { get; } = new(new VexLogInformation("Tarvex", "GSL", "docs/servers.md"));

        public bool IsInitialized { get; set; }

        public AuthAgent? Agent { get; set; }

        /// <summary>Null when its settings are missing or wrong.</summary>
        public SecureRulesService? SecureRulesService { get; set; }

        public AdditionalClaims? AdditionalClaims { get; set; }

        public bool IsLoginOffline { get; set; }
    }
}
