/*
 * Carries out login, renewal, listing, linking and deletion for the account routes. An operation
 * first checks its arguments and the game, then whatever token or credentials it needs, and only
 * then lets a store change anything. Refusals of the protocol are thrown as RefusalException and
 * reach the client as a result code, while limits on pace and length are thrown as
 * BadHttpRequestException and become an HTTP status. The class changes no state of its own: what
 * lasts between requests is in the objects it is given.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Rimfall.Backend;

/// <summary>The account protocol. Each operation answers its payload, or throws a <see cref="RefusalException"/>.</summary>
internal sealed class AccountService(
    AccountStore store, RenewalStore renewals, TokenSigner signer, BackendSettings settings, DescriptionGrants grants, Warnings warnings,
    AccountPace pace)
{
    public async Task<object?> AuthenticateAsync(AccountRequest request)
    {
        // Read from left to right before anything is verified or stored, so a missing argument or
        // another game's id ends the login without a row.
        var (platform, uuid, gameId) = (request["platformType"], UuidOf(request), GameOf(request));
        var credentials = request.Find("platformCredentials");
        // A guest's identity is the device id itself, with the secret passed along to the store.
        // For another platform the identity is the subject of the verified token, and the device
        // id only says where the login came from.
        var (identity, guestSecret) = platform == Identity.Guest
            ? (new Identity(gameId, platform, uuid), GuestSecretOf(credentials))
            : (await VerifyIdentityAsync(gameId, platform, credentials), null);
        var (accountId, refreshToken, session, isNewAccount) = store.LogIn(identity, uuid, guestSecret, AddressOf(request));
        var (accessToken, idToken) = IssueTokens(accountId, session);
        return new { accountId, idToken, accessToken, refreshToken, isNewAccount };
    }

    /// <summary>
    /// The one request for which an expired access token will do. The refresh token serves once. The installation's secret
    /// comes along: it lets the installation repeat a renewal whose answer it lost, and binds a device whose guest is from
    /// before the binding. Each session renews at a pace.
    /// </summary>
    public async Task<object?> ReissueAsync(AccountRequest request)
    {
        // The device id is optional here: without one the text stays empty, which skips the
        // binding below. One that is present must still keep to the length limit.
        var uuid = request.Find("uuid") is null ? "" : UuidOf(request);
        var secret = request.Find("secret");
        // The bearer and the access token in the body must both verify and name the same account.
        // Neither one's expiry is looked at, unlike in AuthorizeAsync. A body token that fails
        // gives null, which never equals the account id.
        if (await signer.VerifyBearerAsync(request.Http, Issuers.Access) is not { Subject: var accountId } bearer
            || (await signer.VerifyAsync(request.Find("accessToken"), Issuers.Access))?.Subject != accountId
            || request.Find("refreshToken") is not { } refreshToken)
        {
            throw new RefusalException(ResultCode.InvalidToken);
        }

        // Counted after the tokens verify, so the key comes from a signed token and not from free
        // text, and before Renew, so a refused attempt does not use up the refresh token. At the
        // default of 20, a session's 21st renewal in one minute gets a 429.
        pace.TakeRenewal(bearer.Session is { } presented ? $"session {presented.Chain}" : $"account {accountId}");
        return renewals.Renew(accountId, refreshToken, secret, bearer.Session, (next, session) =>
        {
            if (secret != null && uuid.Length > 0)
            {
                store.BindRenewed(accountId, uuid, secret);
            }

            var (accessToken, idToken) = IssueTokens(accountId, session);
            return new { accessToken, refreshToken = next, idToken };
        }) ?? throw new RefusalException(ResultCode.InvalidToken);
    }

    /// <summary>
    /// The lambda's parameter name becomes the JSON member's name, so renaming it changes the
    /// protocol.
    /// </summary>
    public object ListPlatforms(AccountRequest request)
    {
        RequireGame(request["accountId"], GameOf(request));
        return store.PlatformsOf(request["accountId"]).Select(platformType => new { platformType });
    }

    public object ListDeviceAccounts(AccountRequest request)
    {
        var (uuid, gameId) = (UuidOf(request), GameOf(request));
        return store.AccountsOf(uuid, gameId)
            .Select(row => new { id = row.Id, accountId = row.AccountId, uuid, gameId, createdDate = row.Created });
    }

    public async Task<object?> LinkAsync(AccountRequest request, bool mayTakeOver)
    {
        var accountId = await AuthorizeAsync(request);
        var gameId = GameOf(request);
        RequireGame(accountId, gameId);
        var identity = await VerifyIdentityAsync(gameId, request["newPlatformType"], request.Find("newPlatformCredentials"));
        // The grant is recorded before Link because a refusal thrown there would skip whatever
        // follows it. A takeover needs no grant.
        if (!mayTakeOver && store.OtherHolderOf(identity, accountId) is { } holder)
        {
            grants.Allow(accountId, holder);
        }

        store.Link(accountId, identity, mayTakeOver, AddressOf(request));
        return null;
    }

    /// <summary>
    /// The token is checked before platformType is read, so a caller with a bad token gets
    /// InvalidToken even when the argument is missing too.
    /// </summary>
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

    /// <summary>
    /// Missing credentials are parsed as empty text, which is not JSON, so they end in the same
    /// refusal as malformed ones. Without the catch, the server would answer a plain 400.
    /// </summary>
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

    private static string AddressOf(AccountRequest request) => request.Http.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>Empty credentials are a guest's from before the binding: they carry no secret.</summary>
    private static string? GuestSecretOf(string? credentials) =>
        string.IsNullOrEmpty(credentials) ? null : ParseCredentials(credentials).Text("secret");

    /// <summary>
    /// Both tokens carry the same account and session and differ in their issuer, which is what a
    /// verification asks for: an id token is not accepted as a bearer.
    /// </summary>
    private (string Access, string Id) IssueTokens(string accountId, Session session) =>
        (signer.Issue(Issuers.Access, accountId, session: session), signer.Issue(Issuers.Id, accountId, session: session));

    /// <summary>Requests of another game are refused before they can make an account.</summary>
    private int GameOf(AccountRequest request) =>
        request.GameId == settings.GameId ? request.GameId : throw new RefusalException(ResultCode.NotFoundGame);

    /// <summary>
    /// The limit itself is allowed: at the default, 128 characters pass and 129 get a 413.
    /// </summary>
    private string UuidOf(AccountRequest request)
    {
        var uuid = request["uuid"];
        if (uuid.Length > settings.MaxUuidLength)
        {
            warnings.Once("uuid", $"A device id of {uuid.Length} characters was refused.");
            throw new BadHttpRequestException("The device id is too long.", StatusCodes.Status413PayloadTooLarge);
        }

        return uuid;
    }

    /// <summary>
    /// An account of another game is answered as one not found.
    /// </summary>
    private void RequireGame(string accountId, int gameId)
    {
        if (store.GameOf(accountId) != gameId)
        {
            throw new RefusalException(ResultCode.NotFoundAccount);
        }
    }

    /// <summary>Answers the account that the request names, if its bearer is that account's, from a session that lives.</summary>
    private async Task<string> AuthorizeAsync(AccountRequest request) =>
        await signer.VerifyBearerAsync(request.Http, Issuers.Access) is { IsExpired: false, Subject: var accountId } bearer
        && accountId == request["accountId"]
        && renewals.IsLive(accountId, bearer.Session)
            ? accountId
            : throw new RefusalException(ResultCode.InvalidToken);

    /// <summary>
    /// Guests are refused here as well, so a guest identity can be made by a login but not linked.
    /// </summary>
    private async Task<Identity> VerifyIdentityAsync(int gameId, string platform, string? credentials)
    {
        if (platform is not (Identity.Google or Identity.Apple))
        {
            throw new RefusalException(ResultCode.NotFoundPlatform);
        }

        // The audience is the game's own, never what the caller says it is.
        var parts = ParseCredentials(credentials);
        // The audience is looked up first: a platform without one is refused before its token is
        // verified, with the same code as a bad token.
        return settings.IdentityAudiences.GetValueOrDefault(platform) is { Length: > 0 } audience
            && await signer.VerifyAsync(parts.Text("idToken"), platform, audience) is { IsExpired: false } token
            ? new Identity(gameId, platform, token.Subject)
            : throw new RefusalException(ResultCode.InvalidPlatformCredentials);
    }
}
