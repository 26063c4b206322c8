using System.Text.Json;

namespace Rimfall.Backend;

/// <summary>The account protocol. Each operation answers its payload, or throws a <see cref="RefusalException"/>.</summary>
internal sealed class AccountService(AccountStore store, TokenSigner signer)
{
    public async Task<object?> AuthenticateAsync(AccountRequest request)
    {
        var (platform, uuid) = (request["platformType"], request["uuid"]);
        var identity = platform == Identity.Guest
            ? new Identity(request.GameId, platform, uuid)
            : await VerifyIdentityAsync(request.GameId, platform, request.Find("platformCredentials"));
        var (accountId, refreshToken, isNewAccount) = store.LogIn(identity, uuid);
        var (accessToken, idToken) = IssueTokens(accountId);
        return new { accountId, idToken, accessToken, refreshToken, isNewAccount };
    }

    /// <summary>The one request for which an expired access token will do.</summary>
    public async Task<object?> ReissueAsync(AccountRequest request)
    {
        if (await signer.VerifyBearerAsync(request.Http, Issuers.Access) is not { Subject: var accountId }
            || (await signer.VerifyAsync(request.Find("accessToken"), Issuers.Access))?.Subject != accountId
            || request.Find("refreshToken") is not { } refreshToken
            || !store.HasRefreshToken(accountId, refreshToken))
        {
            throw new RefusalException(ResultCode.InvalidToken);
        }

        var (accessToken, idToken) = IssueTokens(accountId);
        return new { accessToken, refreshToken, idToken };
    }

    public object ListPlatforms(AccountRequest request)
    {
        RequireGame(request["accountId"], request.GameId);
        return store.PlatformsOf(request["accountId"]).Select(platformType => new { platformType });
    }

    public object ListDeviceAccounts(AccountRequest request)
    {
        var (uuid, gameId) = (request["uuid"], request.GameId);
        return store.AccountsOf(uuid, gameId)
            .Select(row => new { id = row.Id, accountId = row.AccountId, uuid, gameId, createdDate = row.Created });
    }

    public async Task<object?> LinkAsync(AccountRequest request, bool mayTakeOver)
    {
        var accountId = await AuthorizeAsync(request);
        RequireGame(accountId, request.GameId);
        var identity = await VerifyIdentityAsync(request.GameId, request["newPlatformType"], request.Find("newPlatformCredentials"));
        store.Link(accountId, identity, mayTakeOver);
        return null;
    }

    public async Task<object?> UnlinkAsync(AccountRequest request)
    {
        store.Unlink(await AuthorizeAsync(request), request["platformType"]);
        return null;
    }

    public async Task<object?> DeleteAsync(AccountRequest request)
    {
        store.Delete(await AuthorizeAsync(request));
        return null;
    }

    private static JsonElement ParseCredentials(string? credentials)
    {
        try
        {
            return JsonBody.Parse(credentials ?? "");
        }
        catch (JsonException)
        {
            throw new RefusalException(ResultCode.InvalidPlatformCredentials);
        }
    }

    private (string Access, string Id) IssueTokens(string accountId) =>
        (signer.Issue(Issuers.Access, accountId), signer.Issue(Issuers.Id, accountId));

    private void RequireGame(string accountId, int gameId)
    {
        if (store.GameOf(accountId) != gameId)
        {
            throw new RefusalException(ResultCode.NotFoundAccount);
        }
    }

    /// <summary>Answers the account that the request names, if its bearer is that account's.</summary>
    private async Task<string> AuthorizeAsync(AccountRequest request) =>
        await signer.VerifyBearerAsync(request.Http, Issuers.Access) is { IsExpired: false, Subject: var accountId }
        && accountId == request["accountId"]
            ? accountId
            : throw new RefusalException(ResultCode.InvalidToken);

    private async Task<Identity> VerifyIdentityAsync(int gameId, string platform, string? credentials)
    {
        if (platform is not (Identity.Google or Identity.Apple))
        {
            throw new RefusalException(ResultCode.NotFoundPlatform);
        }

        var parts = ParseCredentials(credentials);
        return await signer.VerifyAsync(parts.Text("idToken"), platform, parts.Text("aud")) is { IsExpired: false } token
            ? new Identity(gameId, platform, token.Subject)
            : throw new RefusalException(ResultCode.InvalidPlatformCredentials);
    }
}
