using System.Text.Json;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;

namespace Tarvex.Tests.Backend;

public sealed class LimitTests : IDisposable
{
    private readonly ServerPeer _server = new(new BackendSettings(ServerPeer.GameId) { StoreQuotaBytes = 1400, EventsPerDeviceMinute = 3 });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_account_keeps_no_more_than_its_quota_and_a_refusal_is_told_once()
    {
        var player = _server.SignUp("device-a");
        string Name(int i) => $"Users/CustomDataPack/{player.AccountId}/{i}.dat";
        Assert.Equal(200, _server.Upload(Name(1), new byte[600], player.CloudToken));
        Assert.Equal(200, _server.Upload(Name(1), new byte[900], player.CloudToken));
        int[] beyond = [_server.Upload(Name(2), new byte[200], player.CloudToken), _server.Upload(Name(3), new byte[200], player.CloudToken)];
        Assert.Equal([413, 413], beyond);
        Assert.Equal(200, _server.Upload(Name(4), new byte[100], player.CloudToken));

        Assert.Equal(404, _server.Download(Name(2), "json", player.CloudToken).Status);
        Assert.Single(_server.Warnings);
        var other = _server.SignUp("device-b");

        // Another account's object whose name holds this account's id further down counts against that account alone.
        Assert.Equal(200, _server.Upload($"Users/CustomDataPack/{other.AccountId}/{player.AccountId}/x", new byte[900], other.CloudToken));
        Assert.Equal(200, _server.Upload(Name(4), new byte[100], player.CloudToken));
    }

    [Fact]
    public void Many_tiny_objects_reach_the_quota_too()
    {
        var player = _server.SignUp("device-a");
        var taken = Enumerable.Range(0, 20)
            .Count(i => _server.Upload($"Users/CustomDataPack/{player.AccountId}/{new string('n', 200)}{i}", [1], player.CloudToken) == 200);
        Assert.InRange(taken, 1, 5);
    }

    [Fact]
    public void Another_games_id_makes_no_account_and_an_overlong_device_id_is_refused()
    {
        var guest = new { platformCredentials = "", platformType = "SIGN_IN_WITH_GUEST", uuid = "device-a", gameId = 7 };
        Assert.Equal(300, _server.Call(HttpMethod.Post, "/api/v2/auth", guest).Code);
        Assert.Equal(300, _server.Call(HttpMethod.Get, "/api/v1/auth/uuid?gameId=7&uuid=device-a").Code);

        var overlong = guest with { uuid = new string('u', 31 * 1024), gameId = ServerPeer.GameId };
        Assert.Equal(413, _server.Send(HttpMethod.Post, "/api/v2/auth", overlong).Status);
        Assert.Single(_server.Warnings);
        _server.SignUp("device-b");
        Assert.Equal(1, Count("SELECT count(*) FROM accounts"));
    }

    [Fact]
    public void The_collector_takes_so_many_events_a_minute_from_one_device()
    {
        int Post(string uuid) => _server.Send(HttpMethod.Post, "/", new
        {
            data = JsonSerializer.Serialize(new { event_name = "match_end", uuid }),
        }).Status;

        Assert.Equal([200, 200, 200, 429, 429], Enumerable.Range(0, 5).Select(_ => Post("device-a")));
        Assert.Equal(200, Post("device-b"));
        Assert.Equal((4L, 1), (Count("SELECT count(*) FROM events"), _server.Warnings.Count));

        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, Post("device-a"));
    }

    private long Count(string sql)
    {
        using var database = new SqliteConnection($"Data Source={_server.DatabaseFile};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
