/*
 * Runs a real backend over loopback with deliberately small limits and checks what it refuses,
 * what it stores and how often it warns. A test sends requests through a ServerPeer, compares the
 * answers, and in most cases reads the database or the warnings to see what a refusal left behind.
 * xUnit builds a new instance for each test, so the server in the field starts with an empty
 * store; tests that need other limits start their own. Time comes from the peer's manual clock, so
 * a test regains a per-minute allowance by advancing it.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;

namespace Tarvex.Tests.Backend;

public sealed class LimitTests : IDisposable
{
    /// <summary>
    /// The statuses expected below are worked out from 1400 bytes and 3 events a minute, so
    /// changing either number means working them out again.
    /// </summary>
    private readonly ServerPeer _server = new(new BackendSettings(ServerPeer.GameId) { StoreQuotaBytes = 1400, EventsPerDeviceMinute = 3 });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_account_keeps_no_more_than_its_quota_and_a_refusal_is_told_once()
    {
        var player = _server.SignUp("device-a");
        string Name(int i) => $"Users/CustomDataPack/{player.AccountId}/{i}.dat";
        Assert.Equal(200, _server.Upload(Name(1), new byte[600], player.CloudToken));
        // The same name replaces the 600 bytes. Were both counted, 600 + 900 = 1500 would pass
        // 1400 and this would be refused.
        Assert.Equal(200, _server.Upload(Name(1), new byte[900], player.CloudToken));
        // Content alone would come to 900 + 200 = 1100, yet both are refused, so an object is
        // charged for more than its content. These names are equally long; if the extra is equal
        // too, it is over 150 bytes an object, and at most 200 for the 100-byte upload below to
        // fit.
        int[] beyond = [_server.Upload(Name(2), new byte[200], player.CloudToken), _server.Upload(Name(3), new byte[200], player.CloudToken)];
        Assert.Equal([413, 413], beyond);
        // Fits only if the two refused uploads added nothing to the account's sum.
        Assert.Equal(200, _server.Upload(Name(4), new byte[100], player.CloudToken));

        Assert.Equal(404, _server.Download(Name(2), "json", player.CloudToken).Status);
        Assert.Single(_server.Warnings);
        var other = _server.SignUp("device-b");

        // Another account's object whose name holds this account's id further down counts against that account alone.
        Assert.Equal(200, _server.Upload($"Users/CustomDataPack/{other.AccountId}/{player.AccountId}/x", new byte[900], other.CloudToken));
        // Replacing an object with one of the same size leaves the sum as it was, so this would
        // fail only if the other account's 900 bytes were charged here.
        Assert.Equal(200, _server.Upload(Name(4), new byte[100], player.CloudToken));
    }

    /// <summary>Each connection holds a connection's memory however slowly it sends: the number held open is bounded.</summary>
    [Fact]
    public void Connections_past_the_bound_are_closed_unanswered_and_told_once()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId) { MaxConnections = 3 });
        // Each client has its own handler and so its own connection. With a shared handler,
        // several clients could reuse one connection and the bound of 3 would not be reached.
        var clients = Enumerable.Range(0, 5)
            .Select(_ => new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri($"http://{server.Address}") })
            .ToList();
        try
        {
            // Each answered client keeps its connection open.
            Assert.All(clients[..3], client => Assert.True(client.Send(new(HttpMethod.Get, "/tarvex-servertime")).IsSuccessStatusCode));
            // A connection closed without an answer has no status to read, so the client throws
            // instead.
            Assert.All(clients[3..], client => Assert.Throws<HttpRequestException>(() => client.Send(new(HttpMethod.Get, "/tarvex-servertime"))));
            Assert.Single(server.Warnings, warning => warning.StartsWith("A connection was closed unanswered: 3 were open.", StringComparison.Ordinal));
        }
        finally
        {
            // Runs before the server is disposed, and also when an assertion above fails, so the
            // connections do not stay open.
            clients.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public void Many_tiny_objects_reach_the_quota_too()
    {
        var player = _server.SignUp("device-a");
        // All twenty objects hold 20 bytes of content together, but each name is over 220
        // characters long, so only a charge beyond content can reach 1400.
        var taken = Enumerable.Range(0, 20)
            .Count(i => _server.Upload($"Users/CustomDataPack/{player.AccountId}/{new string('n', 200)}{i}", [1], player.CloudToken) == 200);
        // At least one must be taken, or a server that refused everything would pass. No more than
        // 5 means a charge above 1400 / 6, about 233 bytes each.
        Assert.InRange(taken, 1, 5);
    }

    [Fact]
    public void Another_games_id_makes_no_account_and_an_overlong_device_id_is_refused()
    {
        var guest = new { platformCredentials = "", platformType = "SIGN_IN_WITH_GUEST", uuid = "device-a", gameId = 7 };
        // Call reads the resultCode in the answer's body, while Send, used for the overlong id
        // below, gives the HTTP status.
        Assert.Equal(300, _server.Call(HttpMethod.Post, "/api/v2/auth", guest).Code);
        Assert.Equal(300, _server.Call(HttpMethod.Get, "/api/v1/auth/uuid?gameId=7&uuid=device-a").Code);

        var overlong = guest with { uuid = new string('u', 31 * 1024), gameId = ServerPeer.GameId };
        Assert.Equal(413, _server.Send(HttpMethod.Post, "/api/v2/auth", overlong).Status);
        Assert.Single(_server.Warnings);
        _server.SignUp("device-b");
        // The one row is device-b's, so none of the three refused requests made an account.
        Assert.Equal(1, Count("SELECT count(*) FROM accounts"));
    }

    [Fact]
    public void The_collector_takes_so_many_events_a_minute_from_one_device()
    {
        // The event is JSON held in a string field of the outer JSON, which is why it is
        // serialized twice.
        int Post(string uuid) => _server.Send(HttpMethod.Post, "/", new
        {
            data = JsonSerializer.Serialize(new { event_name = "match_end", uuid }),
        }).Status;

        Assert.Equal([200, 200, 200, 429, 429], Enumerable.Range(0, 5).Select(_ => Post("device-a")));
        Assert.Equal(200, Post("device-b"));
        // Three events from device-a and one from device-b are stored; the two refusals share one
        // warning.
        Assert.Equal((4L, 1), (Count("SELECT count(*) FROM events"), _server.Warnings.Count));

        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, Post("device-a"));

        // The device id is the client's own text, and goes into the log as part of one line.
        Assert.Equal([200, 200, 200, 429], Enumerable.Range(0, 4).Select(_ => Post("device-c\r\n[Error] forged")));
        // The line break must come out as escapes inside a quoted string. Written raw, it would
        // start a new log line that reads as an error.
        Assert.Contains("\"device-c\\u000d\\u000a[Error] forged\"", _server.Warnings[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_as_a_whole_holds_no_more_than_its_cap_and_a_deletion_or_a_smaller_object_frees_room()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId) { StoreQuotaBytes = 2000, StoreTotalBytes = 4000 });
        var (a, b, c) = (server.SignUp("device-a"), server.SignUp("device-b"), server.SignUp("device-c"));
        int Put(ServerPeer.Player player, int bytes) => server.Upload(ServerPeer.BackupOf(player.AccountId), new byte[bytes], player.CloudToken);

        // No account passes its own 2000, so the third upload meets the total: 3 × 1500 = 4500,
        // over 4000.
        Assert.Equal([200, 200, 413, 413], [Put(a, 1500), Put(b, 1500), Put(c, 1500), Put(c, 1500)]);
        // Shrinking a's backup to 200 leaves 1700 stored, and c's 1500 makes 3200.
        Assert.Equal([200, 200], [Put(a, 200), Put(c, 1500)]);
        // Growing it back would give 4500 again. The stored 200 bytes stay.
        Assert.Equal(413, Put(a, 1500));
        Assert.Single(server.Warnings, warning => warning.Contains("the store holds", StringComparison.Ordinal));

        // A store from before the sums is counted afresh, and stays as full.
        server.Restart(whileDown: () => Execute(server, "DROP TABLE object_usage"));
        var d = server.SignUp("device-d");
        // The store still holds 3200 bytes, and 1000 more would pass 4000. A sum that began again
        // at zero would let this in.
        Assert.Equal(413, Put(d, 1000));
        Assert.Equal(0, server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={b.AccountId}", bearer: b.AccessToken).Code);
        // Deleting b's account took its 1500 bytes away, so 1700 + 1000 = 2700 fits.
        Assert.Equal(200, Put(d, 1000));
        Assert.InRange(server.Count("SELECT sum(length(content)) FROM objects"), 0, 4000);
    }

    [Fact]
    public void New_accounts_are_paced_from_one_address_and_from_all_but_logins_to_known_ones_are_not()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId) { NewAccountsPerAddressMinute = 3, NewAccountsPerMinute = 5 });
        // Another loopback address, which the peer binds its socket to, so the server sees a
        // second source on the same machine.
        var other = IPAddress.Parse("127.0.0.2");
        int LogIn(string uuid, IPAddress? source = null) => server.Send(HttpMethod.Post, "/api/v2/auth", new
        {
            platformCredentials = JsonSerializer.Serialize(new { secret = ServerPeer.SecretOf(uuid) }),
            platformType = "SIGN_IN_WITH_GUEST",
            uuid,
            gameId = ServerPeer.GameId,
        }, source: source).Status;

        // The fourth new id passes the 3 allowed to one address, while a1 already has an account
        // and logs in even then.
        Assert.Equal([200, 200, 200, 429, 200], [LogIn("a1"), LogIn("a2"), LogIn("a3"), LogIn("a4"), LogIn("a1")]);
        // This address has made only 2 of its 3, but 3 + 2 = 5 uses up the allowance for all
        // addresses, so b3 is refused.
        Assert.Equal([200, 200, 429], [LogIn("b1", other), LogIn("b2", other), LogIn("b3", other)]);
        Assert.Equal((5L, 2), (server.Count("SELECT count(*) FROM accounts"), server.Warnings.Count));

        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, LogIn("a4"));
    }

    [Fact]
    public void Logins_that_add_a_device_or_links_that_add_an_identity_are_paced_as_new_accounts_are()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId)
        {
            NewAccountsPerAddressMinute = 3,
            IdentityAudiences = new Dictionary<string, string> { ["SIGN_IN_WITH_GOOGLE"] = "rimfall-test" },
        });
        // Asks the server's own identity route for a token. The tests rely on one secret standing
        // for one identity, so "someone" is the same person on each device.
        string Credentials(string secret)
        {
            var (_, body) = server.Send(HttpMethod.Post, "/vendors/identity", new { platform = "SIGN_IN_WITH_GOOGLE", audience = "rimfall-test", secret });
            return JsonSerializer.Serialize(new { idToken = JsonDocument.Parse(body).RootElement.GetProperty("token").GetString() });
        }

        int LogIn(string uuid) => server.Send(HttpMethod.Post, "/api/v2/auth", new
        {
            platformCredentials = Credentials("someone"),
            platformType = "SIGN_IN_WITH_GOOGLE",
            uuid,
            gameId = ServerPeer.GameId,
        }).Status;

        // The first login makes the account; each fresh device id would add a row more.
        Assert.Equal([200, 200, 200, 429, 200], [LogIn("d1"), LogIn("d2"), LogIn("d3"), LogIn("d4"), LogIn("d1")]);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // This sign-up makes an account and so takes one of the 3 allowed in the new minute,
        // leaving two for the links below.
        var player = server.SignUp("device-a");
        int Link(string secret) => server.Send(HttpMethod.Post, "/api/v2/auth/platforms", new
        {
            accountId = player.AccountId,
            newPlatformCredentials = Credentials(secret),
            newPlatformType = "SIGN_IN_WITH_GOOGLE",
            gameId = ServerPeer.GameId,
        }, player.AccessToken).Status;

        // "first" is linked already by the last call and adds no row, so it passes though the
        // allowance is spent.
        Assert.Equal([200, 200, 429, 200], [Link("first"), Link("second"), Link("third"), Link("first")]);
        // The pattern matches d1 to d3 but not device-a. The two accounts are the shared
        // identity's and device-a's: links add none.
        Assert.Equal((3L, 2L), (server.Count("SELECT count(*) FROM devices WHERE uuid GLOB 'd[0-9]'"), server.Count("SELECT count(*) FROM accounts")));
        Assert.Equal(2, server.Warnings.Count);
    }

    [Fact]
    public void A_session_renews_at_a_pace_and_a_refused_renewal_leaves_its_tokens_as_they_were()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId) { RenewalsPerSessionMinute = 3 });
        // Two logins on one device give two sessions of one account, which shows that the pace is
        // kept per session.
        var (player, other) = (server.SignUp("device-a"), server.SignUp("device-a"));
        // Sends the same tokens each time and returns the HTTP status, where the peer's own Renew
        // returns the result code.
        int Renew(ServerPeer.Player who) => server.Send(HttpMethod.Post, "/api/v1/auth/reissue", new
        {
            useNextSessionId = false,
            accessToken = who.AccessToken,
            refreshToken = who.RefreshToken,
            uuid = who.Uuid,
            secret = who.Secret,
        }, who.AccessToken).Status;

        // A client that repeats its renewal gets the same answer each time, and 429 past the pace.
        Assert.Equal([200, 200, 200, 429, 200], [Renew(player), Renew(player), Renew(player), Renew(player), Renew(other)]);
        Assert.Single(server.Warnings);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // Had the refused attempt spent the token or ended the chain, this renewal would fail.
        Assert.Equal(0, server.Renew(player).Code);
    }

    [Fact]
    public void The_collector_takes_so_many_events_a_minute_from_all_devices_together()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId) { EventsPerMinute = 4 });
        // The query is lazy: the requests go out when the assertion below enumerates it, so the
        // events must be counted after that. Each id is new, so no device nears a limit of its
        // own.
        var statuses = Enumerable.Range(0, 6).Select(i => server.Send(HttpMethod.Post, "/", new
        {
            data = JsonSerializer.Serialize(new { event_name = "match_end", uuid = $"made-up-{i}" }),
        }).Status);

        Assert.Equal([200, 200, 200, 200, 429, 429], statuses);
        Assert.Equal((4L, 1), (server.Count("SELECT count(*) FROM events"), server.Warnings.Count));
    }

    [Fact]
    public void The_collector_refuses_an_event_far_larger_than_the_games_own()
    {
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId));
        int Send(int padding) => server.Send(HttpMethod.Post, "/", new
        {
            data = JsonSerializer.Serialize(new { event_name = "match_end", uuid = "device-a", padding = new string('x', padding) }),
        }).Status;

        // The bound lies somewhere between these two sizes, and the count below shows that the
        // larger event was not stored.
        Assert.Equal([200, 413], [Send(4 * 1024), Send(9 * 1024)]);
        Assert.Equal(1L, server.Count("SELECT count(*) FROM events"));
    }

    private static void Execute(ServerPeer server, string sql)
    {
        // Without pooling, disposing the connection closes the file, so nothing holds it when the
        // server starts again.
        using var database = new SqliteConnection($"Data Source={server.DatabaseFile};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private long Count(string sql) => _server.Count(sql);
}
