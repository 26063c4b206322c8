using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

/// <summary>A thief with a copy of a player's tokens, against the real server: what the theft got ends once it is seen.</summary>
public sealed class TheftTests : IDisposable
{
    // An upload held across a renewal's grace would be cut as stalled.
    private readonly ServerPeer _server = new(new Rimfall.Backend.BackendSettings(GameId) { TransferStall = TimeSpan.FromMinutes(1) });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_reused_refresh_token_ends_every_token_of_its_chain_and_the_player_logs_in_again_to_the_same_backup()
    {
        var victim = _server.SignUp("device-a");
        var backup = BackupOf(victim.AccountId);
        Assert.Equal(200, _server.Upload(backup, Progress, victim.CloudToken));

        // The thief renews first, with the device id and a stolen refresh token, and buys a cloud token with what it got.
        var (code, result) = _server.Renew(victim, secret: "a thief's");
        Assert.Equal(0, code);
        var stolen = Renewed(victim, result);
        var stolenCloud = _server.CloudSignIn(stolen.AccountId, stolen.IdToken)!;
        Assert.Equal(200, _server.Download(backup, "media", stolenCloud).Status);

        // The player's own renewal, later, shows the token spent.
        Assert.Equal(Refused, _server.Renew(victim).Code);

        foreach (var cloud in new[] { victim.CloudToken, stolenCloud })
        {
            Assert.Equal([401, 401, 401],
                [_server.Upload(backup, "overwritten"u8.ToArray(), cloud), _server.Download(backup, "media", cloud).Status,
                    _server.Download(backup, "json", cloud).Status]);
            Assert.Null(_server.CloudRefresh(cloud));
        }

        Assert.Null(_server.CloudSignIn(stolen.AccountId, stolen.IdToken));
        Assert.Equal(Refused, _server.Renew(stolen).Code);
        Assert.Equal(401, _server.Send(HttpMethod.Delete, $"/api/v1/auth/account?accountId={victim.AccountId}", bearer: stolen.AccessToken).Status);

        // The installation logs in again by its secret, to its account and backup.
        var again = _server.SignUp("device-a");
        Assert.Equal((victim.AccountId, (200, "progress")), (again.AccountId, _server.Download(backup, "media", again.CloudToken)));
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void Parallel_renewals_from_two_installations_end_the_chain_whichever_comes_second()
    {
        var raced = _server.SignUp("device-c");
        var foreign = _server.Renew(raced, secret: "a thief's");
        Assert.Equal((0, Refused), (foreign.Code, _server.Renew(raced).Code));
        var winnings = Renewed(raced, foreign.Result);
        Assert.Equal((Refused, (string?)null), (_server.Renew(winnings).Code, _server.CloudSignIn(winnings.AccountId, winnings.IdToken)));
    }

    [Fact]
    public void A_cloud_token_serves_one_renewal_and_a_spent_one_ends_the_session()
    {
        var player = _server.SignUp("device-a");
        var backup = BackupOf(player.AccountId);
        var renewed = _server.CloudRefresh(player.CloudToken)!;
        Assert.Equal((401, 200), (_server.Upload(backup, Progress, player.CloudToken), _server.Upload(backup, Progress, renewed)));

        // Each renewal spends the token it renews, so an old one renews no more, however long the session lives.
        var latest = renewed;
        for (var day = 0; day < 3; day++)
        {
            _server.Clock.Advance(TimeSpan.FromDays(1));
            latest = _server.CloudRefresh(latest)!;
        }

        Assert.Equal(200, _server.Download(backup, "media", latest).Status);
        Assert.Null(_server.CloudRefresh(player.CloudToken));
        Assert.Equal([401, Refused], [_server.Download(backup, "media", latest).Status, _server.Renew(player).Code]);

        var again = _server.SignUp("device-a");
        Assert.Equal((200, "progress"), _server.Download(backup, "media", again.CloudToken));
    }

    [Fact]
    public void A_deleted_account_leaves_no_token_alive_and_no_object_behind()
    {
        var (owner, other) = (_server.SignUp("device-a"), _server.SignUp("device-b"));
        Assert.Equal(200, _server.Upload(BackupOf(owner.AccountId), Progress, owner.CloudToken));
        Assert.Equal(200, _server.Upload($"Users/Screens/{owner.AccountId}/1.png", Progress, owner.CloudToken));
        var theirs = $"Users/CustomDataPack/{other.AccountId}/{owner.AccountId}/UserDataPack.dat";
        Assert.Equal(200, _server.Upload(theirs, Progress, other.CloudToken));

        Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={owner.AccountId}", bearer: owner.AccessToken).Code);
        Assert.Equal(1, _server.Count($"SELECT count(*) FROM objects WHERE name GLOB '*{owner.AccountId}*'"));
        Assert.Equal((200, "progress"), _server.Download(theirs, "media", other.CloudToken));
        Assert.Null(_server.CloudSignIn(owner.AccountId, owner.IdToken));
        Assert.Null(_server.CloudRefresh(owner.CloudToken));
        Assert.Equal(Refused, _server.Renew(owner).Code);

        // The device's next guest is a fresh account with nothing stored.
        var next = _server.SignUp("device-a");
        Assert.NotEqual(owner.AccountId, next.AccountId);
        Assert.Equal(404, _server.Download(BackupOf(next.AccountId), "media", next.CloudToken).Status);
    }

    /// <summary>The upload is let in, and its session ends before its body arrives: by the account's deletion, or a theft seen.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_upload_that_its_sessions_end_overtakes_stores_nothing(bool isDeletion)
    {
        var player = _server.SignUp("device-a");
        var backup = BackupOf(player.AccountId);
        Assert.Equal(200, _server.Upload(backup, Progress, player.CloudToken));
        var (asked, sending) = (new TaskCompletionSource(), new TaskCompletionSource());
        var upload = _server.UploadHeldAsync(backup, "overwritten"u8.ToArray(), player.CloudToken, asked, sending.Task);
        await asked.Task;

        if (isDeletion)
        {
            Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={player.AccountId}", bearer: player.AccessToken).Code);
        }
        else
        {
            Assert.Equal(0, _server.Renew(player, secret: "a thief's").Code);
            Assert.Equal(Refused, _server.Renew(player).Code);
        }

        sending.SetResult();
        Assert.Equal(401, await upload);
        var stored = (
            _server.Count($"SELECT count(*) FROM objects WHERE name GLOB '*{player.AccountId}*'"),
            _server.Count($"SELECT count(*) FROM objects WHERE CAST(content AS TEXT) = 'overwritten'"),
            _server.Count($"SELECT count(*) FROM object_usage WHERE owner = '{player.AccountId}'"));
        Assert.Equal(isDeletion ? (0L, 0L, 0L) : (1L, 0L, 1L), stored);
        Assert.Empty(_server.Errors);
    }
}
