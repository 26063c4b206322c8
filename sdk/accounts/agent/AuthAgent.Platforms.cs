using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Define;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications.TarvexAuth;

public sealed partial class AuthAgent
{
    public async Task<PlatformAuthenticateResult> AuthenticatePlatformAsync(
        string platformType, IAuthExtraData? extraData = null, CancellationToken cancellationToken = default)
    {
        var result = await _authProviderRegistry.AuthenticateAsync(platformType, extraData, cancellationToken);
        AuthVexLog.Debug($"Success: {result.Success}, PlatformType: {result.PlatformType}");
        return result;
    }

    public Task<Dto.LinkPlatformResult> LinkPlatformAsync(
        string accountId, PlatformAuthenticateResult platformAuthRet, CancellationToken cancellationToken = default) =>
        LinkPlatformAsync(accountId, platformAuthRet, new LinkPlatformOptions(), cancellationToken);

    public async Task<Dto.LinkPlatformResult> LinkPlatformAsync(
        string accountId, PlatformAuthenticateResult platformAuthRet, LinkPlatformOptions options,
        CancellationToken cancellationToken = default)
    {
        using var held = await TryLockAsync();
        if (RefusalOf(held, platformAuthRet) is { } refusal)
        {
            return new(refusal);
        }

        var platformType = platformAuthRet.PlatformType;
        var answer =
            await _authClient.AddPlatformAsync(new(accountId, platformAuthRet.Credentials, platformType, _gameId), cancellationToken);
        if (!answer.Success && options.EnableLogoutPlatformsOnLinkFailure)
        {
            AuthVexLog.Verbose($"failed to link account. try logout for {platformType}");
            var isLoggedOut = await LogoutPlatformAsync(platformType, cancellationToken);
            AuthVexLog.Verbose($"{platformType} logout Success: {isLoggedOut}");
        }

        return new(Report(answer), new DuplicatedAccountInfo(answer.result?.accountId ?? "", answer.result?.linkedAt ?? default));
    }

    /// <summary>Moves a platform identity from the account that holds it to this one. The stored tokens stay.</summary>
    public async Task<PlatformTransferResult> TransferPlatformAsync(
        string accountId, PlatformAuthenticateResult platformAuthRet, CancellationToken cancellationToken = default)
    {
        using var held = await TryLockAsync();
        var input = new OverwritePlatformInputDto(accountId, platformAuthRet.Credentials, platformAuthRet.PlatformType, _gameId);
        return new(RefusalOf(held, platformAuthRet) ?? Report(await _authClient.OverwritePlatformAsync(input, cancellationToken)));
    }

    public async Task<UnlinkPlatformResult> UnlinkPlatformAsync(
        string platformType, string accountId, CancellationToken cancellationToken = default)
    {
        using var held = await TryLockAsync();
        if (held == null)
        {
            return new(EResultCode.AlreadyInAnotherProgress);
        }

        var code = Report(await _authClient.DeletePlatformAsync(new(accountId, platformType, _gameId), cancellationToken));
        if (code == EResultCode.Success)
        {
            await LogoutPlatformAsync(platformType, cancellationToken);
        }

        return new(code);
    }

    public async Task<bool> LogoutPlatformAsync(string platformType, CancellationToken cancellationToken = default)
    {
        try
        {
            return await _authProviderRegistry.TryRevokeAuthenticationAsync(platformType, cancellationToken);
        }
        catch (Exception)
        {
            AuthVexLog.Error($"Failed. Platform Type: {platformType}");
            return false;
        }
    }

    /// <summary>Leaves the stored tokens alone.</summary>
    public Task<bool> LogoutAllPlatformsAsync(CancellationToken cancellationToken = default) =>
        _authProviderRegistry.TryRevokeAllAuthenticationsAsync(cancellationToken);

    public async Task<FetchLinkedPlatformListResult> FetchLinkedPlatformList(
        string? accountId = null, CancellationToken cancellationToken = default)
    {
        accountId ??= GetAuthToken().AccountId;
        if (string.IsNullOrWhiteSpace(accountId))
        {
            return new(EResultCode.NoLoginHistory, []);
        }

        var answer = await _authClient.GetPlatformsAsync(new(accountId, _gameId), cancellationToken);
        return new(Report(answer), answer.result ?? []);
    }
}
