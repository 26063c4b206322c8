/*
 * Checks which bearer tokens the backend accepts, for which player and route, and for how long.
 * Each test signs up guest devices on an in-process server peer, sends requests with right and
 * wrong tokens, and compares HTTP statuses or the result codes in the replies. Expiry is reached
 * by advancing the server's clock, so tokens that worked earlier in a test are refused after that
 * step. Several tests finish with a request that must succeed, which shows that the refused ones
 * changed nothing.
 */
using Rimfall.Backend;
using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

public sealed class TokenCheckTests : IDisposable
{
    private static readonly byte[] Mine = "mine"u8.ToArray();
    private static readonly byte[] Theirs = "theirs"u8.ToArray();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own server and
    /// "device-a" is a new guest each time.
    /// </summary>
    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_backup_is_out_of_every_other_reach_both_ways()
    {
        var (owner, other, gone) = (_server.SignUp("device-a"), _server.SignUp("device-b"), _server.SignUp("device-c"));
        var name = BackupOf(owner.AccountId);
        Assert.Equal(200, _server.Upload(name, Mine, owner.CloudToken));
        _server.Send(HttpMethod.Delete, $"/api/v1/auth/account?accountId={gone.AccountId}", bearer: gone.AccessToken);

        // 401 is for a bearer that is no live cloud token: missing, altered, of another kind even
        // though it is the owner's, or of a deleted account. 403 is for a valid cloud token of the
        // wrong account.
        var refusals = new (string? Bearer, int Status)[]
        {
            (null, 401), (Forged(owner.CloudToken), 401), (owner.AccessToken, 401), (owner.IdToken, 401), (gone.CloudToken, 401),
            (other.CloudToken, 403),
        };
        foreach (var (bearer, status) in refusals)
        {
            // The refused uploads carry different bytes from the stored ones, so reading "mine"
            // back below proves that none of them was written.
            int[] answers = [_server.Upload(name, Theirs, bearer), _server.Download(name, "media", bearer).Status,
                _server.Download(name, "json", bearer).Status];
            Assert.Equal([status, status, status], answers);
        }

        Assert.Equal(403, _server.Upload(BackupOf(other.AccountId), Theirs, owner.CloudToken));
        // With the other player's own token the answer is 404, so the owner's refused upload left
        // no object there.
        Assert.Equal(404, _server.Download(BackupOf(other.AccountId), "json", other.CloudToken).Status);
        Assert.Equal((200, "mine"), _server.Download(name, "media", owner.CloudToken));

        _server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal([401, 401], [_server.Upload(name, Theirs, owner.CloudToken), _server.Download(name, "media", owner.CloudToken).Status]);
    }

    /// <summary>
    /// {0} becomes the player's own account id, so holding the id somewhere in the name is not
    /// enough: a missing file part, an empty segment, a trailing slash or another root folder is
    /// still 403.
    /// </summary>
    [Theory]
    [InlineData("backend.db")]
    [InlineData("Users/CustomDataPack/{0}")]
    [InlineData("Users//{0}/UserDataPack.dat")]
    [InlineData("Users/CustomDataPack/{0}/")]
    [InlineData("Elsewhere/CustomDataPack/{0}/UserDataPack.dat")]
    public void No_name_outside_the_players_own_is_taken_or_served(string pattern)
    {
        var player = _server.SignUp("device-a");
        var name = string.Format(pattern, player.AccountId);
        Assert.Equal([403, 403], [_server.Upload(name, Mine, player.CloudToken), _server.Download(name, "media", player.CloudToken).Status]);
    }

    [Fact]
    public void Every_route_that_needs_a_token_refuses_a_missing_forged_borrowed_expired_or_spent_one()
    {
        var (owner, other) = (_server.SignUp("device-a"), _server.SignUp("device-b"));
        var id = owner.AccountId;
        var gone = _server.SignUp("device-c");
        Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={gone.AccountId}", bearer: gone.AccessToken).Code);

        var link = new { accountId = id, newPlatformType = "SIGN_IN_WITH_GOOGLE", gameId = GameId };
        (HttpMethod, string, object?)[] routes =
        [
            (HttpMethod.Post, "/api/v2/auth/platforms", link),
            (HttpMethod.Post, "/api/v2/auth/platforms/overwrite", link),
            (HttpMethod.Delete, $"/api/v2/auth/platforms?accountId={id}&platformType=SIGN_IN_WITH_GUEST&gameId={GameId}", null),
            (HttpMethod.Delete, $"/api/v1/auth/account?accountId={id}", null),
            (HttpMethod.Post, "/custom-token", new { AccountId = id }),
        ];
        // The owner's ID token is left out because /custom-token takes it, as the expiry check
        // below shows.
        string?[] bearers = [null, Forged(owner.AccessToken), other.AccessToken, other.IdToken, owner.CloudToken, gone.AccessToken];
        foreach (var (method, path, body) in routes)
        {
            foreach (var bearer in bearers)
            {
                // The range admits both 401 and 403, since the refusal depends on the pairing of
                // route and bearer.
                Assert.InRange(_server.Send(method, path, body, bearer).Status, 401, 403);
            }
        }

        // The body holds the owner's genuine tokens, so only the bearer can be the cause of the
        // 401.
        var renewal = new { accessToken = owner.AccessToken, refreshToken = owner.RefreshToken, uuid = owner.Uuid };
        foreach (var bearer in new[] { null, Forged(owner.AccessToken), other.AccessToken })
        {
            Assert.Equal(401, _server.Send(HttpMethod.Post, "/api/v1/auth/reissue", renewal, bearer).Status);
        }

        _server.Clock.Advance(TimeSpan.FromHours(2));
        foreach (var (method, path, body) in routes)
        {
            // Each route gets the owner's token of the kind it takes, leaving age as the only
            // reason to refuse.
            Assert.Equal(401, _server.Send(method, path, body, path == "/custom-token" ? owner.IdToken : owner.AccessToken).Status);
        }

        // The refusals neither deleted the account nor spent the refresh token, and renewal
        // outlives the access token.
        Assert.Equal(0, _server.Renew(owner).Code);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void The_bearer_schemes_name_is_taken_in_any_case()
    {
        var player = _server.SignUp("device-a");
        var name = BackupOf(player.AccountId);
        foreach (var scheme in new[] { "bearer", "BEARER", "Bearer" })
        {
            Assert.Equal(200, _server.Send(HttpMethod.Post, $"/v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(name)}", bearer: player.CloudToken, raw: [1], scheme: scheme).Status);
        }

        Assert.Equal(401, _server.Send(HttpMethod.Get, $"/v0/b/{Bucket}/o/{Uri.EscapeDataString(name)}?alt=json", bearer: player.CloudToken, scheme: "Basic").Status);
        // No Google identity is linked here, so code 400 instead of a token refusal shows that the
        // lower-case scheme was accepted on this route too.
        var unlink = $"/api/v2/auth/platforms?accountId={player.AccountId}&platformType=SIGN_IN_WITH_GOOGLE&gameId={GameId}";
        Assert.Equal(400, _server.Call(HttpMethod.Delete, unlink, bearer: player.AccessToken, scheme: "bearer").Code);
    }

    /// <summary>
    /// Audiences are matched per platform: "rimfall-test" links for Google with code 0 but gives
    /// 101 for Apple.
    /// </summary>
    [Theory]
    [InlineData("SIGN_IN_WITH_GOOGLE", "rimfall-test", 0)]
    [InlineData("SIGN_IN_WITH_GOOGLE", "another-game", 101)]
    [InlineData("SIGN_IN_WITH_APPLE", "rimfall-test", 101)]
    [InlineData("SIGN_IN_WITH_APPLE", "com.rimfall.test", 0)]
    public void A_sign_in_links_only_with_a_token_for_the_games_own_audience(string platform, string audience, int code)
    {
        using var server = new ServerPeer(new BackendSettings(GameId)
        {
            IdentityAudiences = new Dictionary<string, string> { ["SIGN_IN_WITH_GOOGLE"] = "rimfall-test", ["SIGN_IN_WITH_APPLE"] = "com.rimfall.test" },
        });
        var player = server.SignUp("device-a");
        var (_, body) = server.Send(HttpMethod.Post, "/vendors/identity", new { platform, audience, secret = "someone" });
        var idToken = System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("token").GetString();

        // The caller names the audience it likes; the server checks the game's own.
        var credentials = System.Text.Json.JsonSerializer.Serialize(new { idToken, aud = audience });
        var link = new { accountId = player.AccountId, newPlatformCredentials = credentials, newPlatformType = platform, gameId = GameId };
        Assert.Equal(code, server.Call(HttpMethod.Post, "/api/v2/auth/platforms", link, player.AccessToken).Code);
    }

    /// <summary>
    /// The second-last character always changes, while the length stays: "...Ax" becomes "...BA"
    /// and "...Qx" becomes "...AA".
    /// </summary>
    private static string Forged(string token) => token[..^2] + (token[^2] == 'A' ? "BA" : "AA");
}
