using System.Runtime.CompilerServices;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Authentications.AuthSessionManagement.Define;
using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Client;
using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.Authentications.TarvexAuth.Utils;

namespace Tarvex.Authentications.TarvexAuth;

/// <summary>Turns a platform sign-in into a studio account, and keeps its tokens. Failures come back as codes.</summary>
public sealed partial class AuthAgent
{
    private readonly int _gameId;
    private readonly AuthProviderRegistry _authProviderRegistry;
    private readonly AuthClient _authClient;
    private readonly AuthTokenStorage _authTokenStorage;
    private readonly IAuthSessionStorage _authSessionStorage;

    public AuthAgent(AuthProviderRegistry authProviderRegistry, string tokenStorageKeySuffix)
        : this(authProviderRegistry, TarvexConfig.Game.Id, tokenStorageKeySuffix)
    {
    }

    public AuthAgent(AuthProviderRegistry authProviderRegistry, int gameId, string tokenStorageKeySuffix)
    {
        _gameId = gameId;
        _authTokenStorage = new AuthTokenStorage(tokenStorageKeySuffix);
        UuidProvider = new TarvexUuidProvider(tokenStorageKeySuffix);
        _authProviderRegistry = authProviderRegistry;
        _authSessionStorage = AuthSessionStorage.DefaultInstance;
        _authClient = new AuthClient();
        Shared.DefaultInstance ??= this;
        if (GetAuthToken().AccountId is { Length: > 0 } accountId)
        {
            PublishAccountId(accountId);
        }
    }

    /// <summary>The first agent that was made.</summary>
    public static AuthAgent DefaultInstance
    {
        get
        {
            if (Shared.DefaultInstance is { } existing)
            {
                return existing;
            }

            AuthVexLog.Warning("DefaultInstance has never instantiated yet. Creating new instance...");
            return new AuthAgent(new AuthProviderRegistry([]), "");
        }
    }

    public ITarvexUuidProvider UuidProvider { get; set; }

    private static SharedState Shared => HostLocal<SharedState>.Value;

    public static void SetDefaultInstance(AuthAgent authAgent) => Shared.DefaultInstance = authAgent;

    public AuthToken GetAuthToken() => _authTokenStorage.Get();

    public async Task<AuthenticateResult> AuthenticateAsync(
        PlatformAuthenticateResult platformAuthRet, CancellationToken cancellationToken = default)
    {
        using var held = await TryLockAsync();
        if (RefusalOf(held, platformAuthRet) is { } refusal)
        {
            return new AuthenticateResult(refusal);
        }

        var input =
            new AuthenticateInputDto(platformAuthRet.Credentials, platformAuthRet.PlatformType, UuidProvider.GetTarvexUuid(), _gameId);
        var answer = await _authClient.AuthenticateAsync(input, cancellationToken);
        var code = Report(answer);
        if (!answer.Success)
        {
            return new AuthenticateResult(code);
        }

        var login = answer.result;
        AuthVexLog.Verbose($"accountId: {login.accountId}");
        PublishAccountId(login.accountId);
        await _authTokenStorage.SaveAsync(new AuthToken(login.accessToken, login.refreshToken, login.idToken));
        ScheduleAutoReissueAuthToken().Forget();
        return new AuthenticateResult(code, login.accountId, login.idToken, login.isNewAccount);
    }

    public async Task<bool> DeleteAccountAsync(string accountId, CancellationToken cancellationToken = default)
    {
        using var held = await TryLockAsync();
        if (held == null)
        {
            AuthVexLog.Error("Another request is already in progress. Try again later.");
            return false;
        }

        if (!(await _authClient.DeleteAccountAsync(accountId, cancellationToken)).Success)
        {
            return false;
        }

        await LogoutAllPlatformsAsync(cancellationToken);
        await ClearAuthTokenAsync();
        return true;
    }

    public async Task<FetchDeviceAccountsResult> FetchDeviceAccountsAsync(CancellationToken cancellationToken = default)
    {
        var answer = await _authClient.GetAccountsByUuidAsync(new(UuidProvider.GetTarvexUuid(), _gameId), cancellationToken);
        var accounts = (answer.result ?? []).OfType<AccountUuidDto>()
            .Select(entry => new DeviceAccount(entry.uuid, entry.accountId, entry.createdAt));
        return new FetchDeviceAccountsResult((EResultCode)answer.resultCode, [.. accounts]);
    }

    /// <summary>A pending renewal is left to fire; it finds no tokens and ends.</summary>
    public Task ClearAuthTokenAsync()
    {
        _authSessionStorage.EndSession();
        _authSessionStorage.Remove(DataKeyConst.AccountId);
        return _authTokenStorage.ClearAsync();
    }

    public void ClearAuthToken() => ClearAuthTokenAsync().GetAwaiter().GetResult();

    /// <summary>Goes back to the account of an earlier login.</summary>
    internal Task RestoreAuthTokenAsync(AuthToken authToken)
    {
        PublishAccountId(authToken.AccountId);
        return _authTokenStorage.SaveAsync(authToken);
    }

    private static Task<SemaphoreScope?> TryLockAsync() => SemaphoreScope.WaitAsync(Shared.RequestLock, 0);

    /// <summary>Why a request that offers a sign-in is not even sent; null when it may be.</summary>
    private static EResultCode? RefusalOf(SemaphoreScope? held, PlatformAuthenticateResult signIn) =>
        held == null ? EResultCode.AlreadyInAnotherProgress
        : !signIn.Success ? EResultCode.InvalidPlatformCredentials
        : null;

    private static EResultCode Report(BaseOutputDto answer, [CallerMemberName] string operation = "")
    {
        AuthVexLog.Debug($"Success: {answer.Success}, resultCode: {answer.resultCode}", operation);
        return (EResultCode)answer.resultCode;
    }

    private void PublishAccountId(string? accountId) => _authSessionStorage.Set(DataKeyConst.AccountId, accountId, DataScope.Application);

    private sealed class SharedState
    {
        /// <summary>Only ever tried: a request that overlaps another is refused.</summary>
        public SemaphoreSlim RequestLock { get; } = new(1, 1);

        public SemaphoreSlim ReissueLock { get; } = new(1, 1);

        public AuthAgent? DefaultInstance { get; set; }
    }

    private sealed class TarvexUuidProvider : ITarvexUuidProvider
    {
        private readonly string _uuid;

        public TarvexUuidProvider(string suffix)
        {
            _uuid = TarvexUUID.GetUniqueId() + suffix;
            AuthVexLog.Verbose($"AuthAgent.TarvexUuidProvider:: uuid:{_uuid}");
        }

        public string GetTarvexUuid() => _uuid;
    }
}
