/*
 * Links, unlinks and transfers platform identities for the current account, and maps
 * AuthPlatformType values to the names the agent and providers use. The state-changing methods
 * check the local token first and return a result code instead of asking the server when there is
 * no login history. Linking signs in on the platform before it calls the agent. When that answers
 * DuplicatePlatform, the sign-in kept in the result can be handed to TransferPlatformAsync, which
 * moves the identity without another sign-in.
 */
using System.Runtime.CompilerServices;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Define;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications;

public static partial class AuthAccountService
{
    public static async Task<LinkPlatformResult> LinkPlatformAsync(AuthPlatformType platformType)
    {
        // The refusal check comes before the platform sign-in, so a player who cannot link is not
        // asked to sign in for nothing.
        if (RefusalToChange(platformType) is { } refusal)
        {
            return new LinkPlatformResult { ResultCode = refusal };
        }

        var signIn = await AuthenticatePlatformAsync(platformType);
        if (!signIn.Success)
        {
            return new LinkPlatformResult { ResultCode = EResultCode.InvalidPlatformCredentials };
        }

        var link = await Agent.LinkPlatformAsync(AccountId, signIn);
        return new LinkPlatformResult(signIn, Report(link.ResultCode), link.DuplicatedAccountInfo);
    }

    /// <summary>
    /// The request is sent only when RefusalToChange returns null, because ?? evaluates its right
    /// side only then.
    /// </summary>
    public static async Task<EResultCode> UnlinkPlatformAsync(AuthPlatformType platformType) =>
        RefusalToChange(platformType) ?? Report((await Agent.UnlinkPlatformAsync(GetPlatformName(platformType), AccountId)).ResultCode);

    /// <summary>Takes the platform identity from the account that holds it and gives it to the current one.</summary>
    public static async Task<EResultCode> TransferPlatformAsync(PlatformAuthenticateResult signIn)
    {
        // HasLoginHistory is false before Initialize too, so this returns a code there, where
        // touching Agent would throw.
        if (!HasLoginHistory)
        {
            return EResultCode.NoLoginHistory;
        }

        return IsUsable(signIn)
            ? Report((await Agent.TransferPlatformAsync(AccountId, signIn)).ResultCode)
            : EResultCode.InvalidPlatformCredentials;
    }

    public static Task<FetchLinkedPlatformListResult> FetchLinkedPlatformList(CancellationToken cancellationToken = default) =>
        Agent.FetchLinkedPlatformList(null, cancellationToken);

    /// <summary>The list of another account than the one logged in: the server answers it without a login.</summary>
    public static Task<FetchLinkedPlatformListResult> FetchLinkedPlatformList(string accountId) => Agent.FetchLinkedPlatformList(accountId);

    /// <summary>
    /// Gives the name under which a provider is registered, so it must equal that provider's
    /// PlatformType. None and undefined values throw.
    /// </summary>
    public static string GetPlatformName(AuthPlatformType platformType) => platformType switch
    {
        AuthPlatformType.Guest => PlatformTypeConst.SignInWithGuest,
        AuthPlatformType.Google => PlatformTypeConst.SignInWithGoogle,
        AuthPlatformType.Apple => PlatformTypeConst.SignInWithApple,
        AuthPlatformType.KakaoGames => PlatformTypeConst.SignInWithKakaoGames,
        AuthPlatformType.Facebook => PlatformTypeConst.SignInWithFacebook,
        _ => throw UnknownPlatform(platformType),
    };

    /// <summary>
    /// The inverse of GetPlatformName: a new platform needs an arm in both. The match is exact and
    /// case-sensitive, and null throws like an unknown name.
    /// </summary>
    public static AuthPlatformType GetPlatformType(string? platformName) => platformName switch
    {
        PlatformTypeConst.SignInWithGuest => AuthPlatformType.Guest,
        PlatformTypeConst.SignInWithGoogle => AuthPlatformType.Google,
        PlatformTypeConst.SignInWithApple => AuthPlatformType.Apple,
        PlatformTypeConst.SignInWithKakaoGames => AuthPlatformType.KakaoGames,
        PlatformTypeConst.SignInWithFacebook => AuthPlatformType.Facebook,
        _ => throw UnknownPlatform(platformName),
    };

    private static Task<PlatformAuthenticateResult> AuthenticatePlatformAsync(AuthPlatformType platformType) =>
        Agent.AuthenticatePlatformAsync(GetPlatformName(platformType));

    /// <summary>
    /// Returns the exception so that a switch arm can throw it. The compiler fills in operation
    /// with the calling method, such as GetPlatformName.
    /// </summary>
    private static ArgumentNullException UnknownPlatform(object? platform, [CallerMemberName] string operation = "") =>
        Logger.Fatal(new ArgumentNullException(null, $"[{operation}] Unknown PlatformType! : {platform}"), null, operation);

    private static bool IsUsable(PlatformAuthenticateResult signIn, [CallerMemberName] string operation = "")
    {
        if (!signIn.Success)
        {
            // A default PlatformAuthenticateResult has run no constructor, so its ErrorMessage is
            // null although the type says otherwise.
            Logger.Error(signIn.ErrorMessage ?? "", null, operation);
        }

        return signIn.Success;
    }

    /// <summary>Why the platform can be neither linked nor unlinked; null when it can.</summary>
    private static EResultCode? RefusalToChange(AuthPlatformType platformType, [CallerMemberName] string operation = "")
    {
        if (!HasLoginHistory)
        {
            return EResultCode.NoLoginHistory;
        }

        // None has no platform name and would make GetPlatformName throw later; Guest has one but
        // is refused here all the same.
        if (platformType is AuthPlatformType.None or AuthPlatformType.Guest)
        {
            Logger.Error($"[{operation}] Not supported platform type : {platformType}", null, operation);
            return EResultCode.NotFoundPlatform;
        }

        return null;
    }

    /// <summary>
    /// Passes the code through unchanged, so it can wrap a return value; the log line carries the
    /// public method's name.
    /// </summary>
    private static EResultCode Report(EResultCode code, [CallerMemberName] string operation = "")
    {
        Logger.Verbose($"[{operation}] Result : {code}", null, operation);
        return code;
    }
}
