/*
 * Tries spent, raced, forged and badly framed tokens against a ServerPeer and checks that they
 * gain nothing while genuine sessions keep working. Tests sign up players, often store a backup
 * first, and then read or count the stored objects to show that no refused request changed them.
 * Tokens that a test wants to see refused are collected while their session still lives. Forged
 * tokens come from Reforged, which signs with a foreign key or not at all, and Spliced, which
 * keeps the genuine signature; both build on Claims and Encode.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

/// <summary>What a stranger holding a player's tokens, or making up its own, gets from each route: nothing.</summary>
public sealed class EndedSessionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the accounts or ended sessions of
    /// another.
    /// </summary>
    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    public enum Ending
    {
        /// <summary>
        /// A refresh token already renewed under one secret is shown again with a different one.
        /// </summary>
        ReusedRefreshToken,
        /// <summary>
        /// One cloud token is exchanged twice, and the second exchange ends the session.
        /// </summary>
        ReplayedCloudToken,
        /// <summary>
        /// The whole account goes, and with it its other session and its stored objects.
        /// </summary>
        Deletion,
    }

    [Theory]
    [InlineData(Ending.ReusedRefreshToken)]
    [InlineData(Ending.ReplayedCloudToken)]
    [InlineData(Ending.Deletion)]
    public void Every_token_of_an_ended_session_is_refused_on_every_route(Ending ending)
    {
        var player = _server.SignUp("device-a");
        var backup = BackupOf(player.AccountId);
        Assert.Equal(200, _server.Upload(backup, Progress, player.CloudToken));
        // Taken before the session ends, because afterwards the route refuses to issue one and the
        // sign-in below would have nothing to present.
        var custom = CustomToken(player);
        Assert.NotNull(custom);

        // Two sessions of the same account: only the one that ends is refused, unless the account goes.
        var other = _server.SignUp("device-a");
        Assert.Equal(player.AccountId, other.AccountId);

        switch (ending)
        {
            case Ending.ReusedRefreshToken:
                // The renewal with the wrong secret comes first and succeeds. The owner's own
                // renewal then looks like reuse of a spent token, so it is refused and the chain
                // ends.
                Assert.Equal(0, _server.Renew(player, secret: "a thief's").Code);
                Assert.Equal(Refused, _server.Renew(player).Code);
                break;
            case Ending.ReplayedCloudToken:
                // The first exchange is an ordinary refresh; only the replay is refused.
                Assert.NotNull(_server.CloudRefresh(player.CloudToken));
                Assert.Null(_server.CloudRefresh(player.CloudToken));
                break;
            case Ending.Deletion:
                // Uses the other session's access token, which serves because both sessions belong
                // to one account.
                Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={player.AccountId}", bearer: other.AccessToken).Code);
                break;
        }

        var id = player.AccountId;
        var link = new { accountId = id, newPlatformType = "SIGN_IN_WITH_GOOGLE", gameId = GameId };
        int[] answers =
        [
            _server.Send(HttpMethod.Post, "/api/v2/auth/platforms", link, player.AccessToken).Status,
            _server.Send(HttpMethod.Post, "/api/v2/auth/platforms/overwrite", link, player.AccessToken).Status,
            _server.Send(HttpMethod.Delete, $"/api/v2/auth/platforms?accountId={id}&platformType=SIGN_IN_WITH_GUEST&gameId={GameId}", bearer: player.AccessToken).Status,
            _server.Send(HttpMethod.Delete, $"/api/v1/auth/account?accountId={id}", bearer: player.AccessToken).Status,
            _server.Send(HttpMethod.Post, "/api/v1/auth/reissue", new { accessToken = player.AccessToken, refreshToken = player.RefreshToken, uuid = player.Uuid, secret = player.Secret }, player.AccessToken).Status,
            _server.Send(HttpMethod.Post, "/custom-token", new { AccountId = id }, player.IdToken).Status,
            _server.Send(HttpMethod.Post, "/vendors/cloud-sign-in", new { token = custom }).Status,
            _server.Send(HttpMethod.Post, "/vendors/cloud-refresh", new { token = player.CloudToken }).Status,
            _server.Upload(backup, "overwritten"u8.ToArray(), player.CloudToken),
            _server.Download(backup, "media", player.CloudToken).Status,
            _server.Download(backup, "json", player.CloudToken).Status,
        ];
        // In the order sent: five account routes answer 401, the custom token and the two vendor
        // routes 403, and the upload and both downloads 401.
        Assert.Equal([401, 401, 401, 401, 401, 403, 403, 403, 401, 401, 401], answers);

        // The account's other session goes on, unless the account is gone.
        var expected = ending == Ending.Deletion ? (401, Refused) : (200, 0);
        Assert.Equal(expected, (_server.Download(backup, "media", other.CloudToken).Status, _server.Renew(other).Code));
        // The cast is needed because SQLite never finds a blob equal to a text. A count of 1 also
        // proves that the refused upload did not replace the content.
        Assert.Equal(ending == Ending.Deletion ? 0 : 1, _server.Count($"SELECT count(*) FROM objects WHERE CAST(content AS TEXT) = 'progress'"));
        Assert.Empty(_server.Errors);
    }

    /// <summary>Two renewals with one refresh token at once: whichever lands first, the outcome is the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Renewals_racing_from_one_installation_both_land_and_from_two_the_chain_ends(bool isOneInstallation)
    {
        var player = _server.SignUp("device-a");
        var secrets = isOneInstallation ? new[] { player.Secret, player.Secret } : [player.Secret, "a thief's"];
        // Renew blocks until its answer comes, so each call gets a task of its own to let the two
        // requests overlap.
        var answers = await Task.WhenAll(secrets.Select(secret => Task.Run(() => _server.Renew(player, secret: secret))));
        if (isOneInstallation)
        {
            Assert.Equal((0, 0), (answers[0].Code, answers[1].Code));
            var renewed = answers.Select(answer => Renewed(player, answer.Result)).ToList();
            // Both answers carry the same refresh token, so it does not matter which of them the
            // installation keeps.
            Assert.Equal(renewed[0].RefreshToken, renewed[1].RefreshToken);
            Assert.Equal(0, _server.Renew(renewed[1]).Code);
            return;
        }

        // One of them got tokens, and they are dead already: the other's repeat ended the chain.
        var (won, lost) = answers[0].Code == 0 ? (answers[0], answers[1]) : (answers[1], answers[0]);
        Assert.Equal((0, Refused), (won.Code, lost.Code));
        var winnings = Renewed(player, won.Result);
        // The winner's refresh token and id token are both tried, since ending the chain must
        // reach everything issued from it.
        Assert.Equal((Refused, (string?)null), (_server.Renew(winnings).Code, _server.CloudSignIn(winnings.AccountId, winnings.IdToken)));
    }

    /// <summary>The renewal's repeat, with the victim's device id and all but its secret.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("SECRET OF DEVICE-A")]
    public void A_repeat_without_the_installations_own_secret_ends_the_chain(string? secret)
    {
        var victim = _server.SignUp("device-a");
        // This renewal spends the victim's refresh token, so the request below is a repeat. With
        // the right secret a repeat is answered, as the race from one installation shows.
        var renewed = Renewed(victim, _server.Renew(victim).Result);
        // For null the field is left out altogether, which differs from sending an empty secret.
        var repeat = secret == null
            ? new { accessToken = victim.AccessToken, refreshToken = victim.RefreshToken, uuid = victim.Uuid } as object
            : new { accessToken = victim.AccessToken, refreshToken = victim.RefreshToken, uuid = victim.Uuid, secret };
        Assert.Equal(401, _server.Send(HttpMethod.Post, "/api/v1/auth/reissue", repeat, victim.AccessToken).Status);
        // These tokens were good until the repeat, so their refusal shows that the chain ended and
        // not only that the repeat failed.
        Assert.Equal((Refused, (string?)null), (_server.Renew(renewed).Code, _server.CloudSignIn(renewed.AccountId, renewed.IdToken)));
    }

    /// <summary>Tokens made up, or changed, by someone without the server's key, and headers that are not one bearer.</summary>
    [Fact]
    public void A_made_up_or_changed_token_or_a_second_bearer_is_refused_on_every_route()
    {
        var (player, other) = (_server.SignUp("device-a"), _server.SignUp("device-b"));
        var backup = BackupOf(player.AccountId);
        Assert.Equal(200, _server.Upload(backup, Progress, player.CloudToken));

        // Makes seven tokens from a genuine one. The first two keep its claims, so nothing but the
        // signature can give them away; the others change the expiry, the account or the purpose.
        IEnumerable<string> Forgeries(string genuine) =>
        [
            Reforged(genuine, "none", claims => { }),
            Reforged(genuine, "HS256", claims => { }),
            Reforged(genuine, "HS256", claims => claims["exp"] = 4_000_000_000L),
            Reforged(genuine, "HS256", claims => claims["sub"] = other.AccountId),
            Spliced(genuine, claims => claims["sub"] = other.AccountId),
            Spliced(genuine, claims => claims["exp"] = 4_000_000_000L),
            Spliced(genuine, claims =>
            {
                // Turns a cloud token into an access token and any other into a cloud token, under
                // the old signature, so a token cannot be moved to another use by editing its
                // claims.
                var purpose = claims["iss"]!.GetValue<string>() == "cloud" ? "access" : "cloud";
                (claims["iss"], claims["aud"]) = (purpose, purpose);
            }),
        ];

        // Forged access tokens are tried on the storage routes too, because one of them claims to
        // be a cloud token.
        foreach (var forged in Forgeries(player.CloudToken).Concat(Forgeries(player.AccessToken)))
        {
            Assert.Equal([401, 401, 401], [_server.Upload(backup, "overwritten"u8.ToArray(), forged),
                _server.Download(backup, "media", forged).Status, _server.Download(backup, "json", forged).Status]);
        }

        foreach (var forged in Forgeries(player.AccessToken))
        {
            var delete = $"/api/v1/auth/account?accountId={player.AccountId}";
            Assert.Equal(401, _server.Send(HttpMethod.Delete, delete, bearer: forged).Status);
        }

        // This route refuses with 403 where the others above answer 401.
        foreach (var forged in Forgeries(player.IdToken))
        {
            Assert.Equal(403, _server.Send(HttpMethod.Post, "/custom-token", new { AccountId = player.AccountId }, forged).Status);
        }

        // The token itself is genuine in all three headers; only the framing is wrong: two bearers
        // in one value, two spaces, or no space.
        foreach (var header in new[] { $"Bearer {player.CloudToken}, Bearer {player.CloudToken}", $"Bearer  {player.CloudToken}", $"Bearer{player.CloudToken}" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, $"/v0/b/{Bucket}/o/{Uri.EscapeDataString(backup)}?alt=media");
            // Added without validation so that the malformed value is sent as written instead of
            // being rejected by the client.
            Assert.True(request.Headers.TryAddWithoutValidation("Authorization", header));
            Assert.Equal(401, _server.Send(request));
        }

        // The genuine token still works after all the forgeries, so refusing them did not end the
        // player's session, and the content is the one first uploaded.
        Assert.Equal((200, "progress"), _server.Download(backup, "media", player.CloudToken));
        Assert.Equal(1, _server.Count("SELECT count(*) FROM objects"));
        Assert.Empty(_server.Errors);
    }

    /// <summary>
    /// Returns null for any status but 200, so a caller can tell a refusal without parsing a body
    /// that may hold no token.
    /// </summary>
    private string? CustomToken(Player player)
    {
        var (status, body) = _server.Send(HttpMethod.Post, "/custom-token", new { AccountId = player.AccountId }, player.IdToken);
        return status == 200 ? JsonDocument.Parse(body).RootElement.GetProperty("customToken").GetString() : null;
    }

    /// <summary>A token of the genuine one's claims, changed, under a header and a key of the forger's own.</summary>
    private static string Reforged(string genuine, string algorithm, Action<JsonObject> change)
    {
        var claims = Claims(genuine);
        change(claims);
        var unsigned = $"{Encode(JsonSerializer.SerializeToUtf8Bytes(new { alg = algorithm, typ = "JWT" }))}.{Encode(Encoding.UTF8.GetBytes(claims.ToJsonString()))}";
        // With "none" the signature is empty but its dot stays, keeping the token in three parts.
        // Otherwise a random key made for each call signs it, so the signature is well formed but
        // not the server's.
        return algorithm == "none" ? $"{unsigned}." : $"{unsigned}.{Encode(HMACSHA256.HashData(RandomNumberGenerator.GetBytes(32), Encoding.ASCII.GetBytes(unsigned)))}";
    }

    /// <summary>The genuine header and signature around changed claims.</summary>
    private static string Spliced(string genuine, Action<JsonObject> change)
    {
        // The signature was made over the old header and payload, so it stops matching as soon as
        // a claim changes.
        var parts = genuine.Split('.');
        var claims = Claims(genuine);
        change(claims);
        return $"{parts[0]}.{Encode(Encoding.UTF8.GetBytes(claims.ToJsonString()))}.{parts[2]}";
    }

    /// <summary>
    /// Reads the payload without checking the signature and returns a new object each time, so
    /// changes for one forgery do not leak into the next. Base64 needs a length divisible by four:
    /// 22 characters get two "=" and 24 get none, which the outer remainder ensures.
    /// </summary>
    private static JsonObject Claims(string token)
    {
        var payload = token.Split('.')[1].Replace('-', '+').Replace('_', '/');
        return JsonNode.Parse(Convert.FromBase64String(payload.PadRight(payload.Length + ((4 - (payload.Length % 4)) % 4), '=')))!.AsObject();
    }

    /// <summary>
    /// The reverse of what Claims undoes: the URL-safe alphabet without padding, as the parts of a
    /// JWT are written.
    /// </summary>
    private static string Encode(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
