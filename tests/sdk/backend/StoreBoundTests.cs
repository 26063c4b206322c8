using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;
using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

/// <summary>The database as a whole has a bound: past it nothing new is let in, and whoever is in goes on as before.</summary>
public sealed class StoreBoundTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;
    private const string Google = "SIGN_IN_WITH_GOOGLE";

    private readonly ServerPeer _server = new(new BackendSettings(GameId)
    {
        DatabaseMaxBytes = Megabyte,
        IdentityAudiences = new Dictionary<string, string> { [Google] = "rimfall-test" },
    });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Past_the_bound_new_accounts_devices_and_identities_are_refused_while_a_player_logs_in_renews_backs_up_and_restores()
    {
        var player = _server.SignUp("device-a");
        Assert.Equal(0, _server.Call(HttpMethod.Post, "/api/v2/auth/platforms", Link(player, "someone"), player.AccessToken).Code);
        var backup = Encoding.ASCII.GetBytes(new string('a', Megabyte));
        Assert.Equal(200, _server.Upload(BackupOf(player.AccountId), backup, player.CloudToken));

        // A new guest, a sign-in of an identity that no account has, and a link of one.
        Assert.Equal(507, _server.Send(HttpMethod.Post, "/api/v2/auth", GuestLogIn("device-b")).Status);
        Assert.Equal(507, _server.Send(HttpMethod.Post, "/api/v2/auth", GoogleLogIn("device-c", "nobody")).Status);
        Assert.Equal(507, _server.Send(HttpMethod.Post, "/api/v2/auth/platforms", Link(player, "someone else"), player.AccessToken).Status);
        Assert.Contains("new accounts", Assert.Single(_server.Warnings), StringComparison.Ordinal);
        Assert.Equal((1, 1), (_server.Count("SELECT count(*) FROM accounts"), _server.Count("SELECT count(*) FROM devices")));

        var (code, result) = _server.Renew(player);
        Assert.Equal(0, code);
        var (again, login) = _server.Call(HttpMethod.Post, "/api/v2/auth", GoogleLogIn("device-a", "someone"));
        Assert.Equal((0, player.AccountId), (again, login.GetProperty("accountId").GetString()));
        player = _server.SignedIn(player.Uuid, player.Secret, login);
        backup[0] = (byte)'b';
        Assert.Equal(200, _server.Upload(BackupOf(player.AccountId), backup, player.CloudToken));
        Assert.Equal((200, Encoding.ASCII.GetString(backup)), _server.Download(BackupOf(player.AccountId), "media", player.CloudToken));

        // A deletion makes room.
        Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={player.AccountId}", bearer: player.AccessToken).Code);
        Assert.Equal(0, _server.Call(HttpMethod.Post, "/api/v2/auth", GuestLogIn("device-b")).Code);
    }

    /// <summary>
    /// A player restores on a new phone while the store is full; the account keeps only the devices it was used on last, and
    /// what a kept device's installation holds works as before: its guest's secret, and the end of a session whose token is
    /// used again.
    /// </summary>
    [Fact]
    public void Past_the_bound_a_player_signs_in_on_a_new_device_and_an_account_keeps_its_latest_devices()
    {
        using var server = new ServerPeer(_server.Settings with { DevicesPerAccount = 3 });
        var player = server.SignUp("device-a");
        Assert.Equal(0, server.Call(HttpMethod.Post, "/api/v2/auth/platforms", Link(server, player, "someone"), player.AccessToken).Code);
        var backup = new byte[Megabyte];
        Array.Fill(backup, (byte)'a');
        Assert.Equal(200, server.Upload(BackupOf(player.AccountId), backup, player.CloudToken));
        Assert.Equal(507, server.Send(HttpMethod.Post, "/api/v2/auth", GuestLogIn("device-z")).Status);

        var phones = new List<Player>();
        foreach (var uuid in new[] { "device-b", "device-c", "device-d", "device-e" })
        {
            server.Clock.Advance(TimeSpan.FromMinutes(1));
            var (code, login) = server.Call(HttpMethod.Post, "/api/v2/auth", GoogleLogIn(server, uuid, "someone"));
            Assert.Equal((0, player.AccountId), (code, login.GetProperty("accountId").GetString()));
            phones.Add(server.SignedIn(uuid, SecretOf(uuid), login));

            // The first phone is used again before the third and fourth come: it is kept, where the guest's first device goes.
            if (uuid == "device-c")
            {
                server.Clock.Advance(TimeSpan.FromMinutes(1));
                phones[0] = server.SignedIn("device-b", SecretOf("device-b"), server.Call(HttpMethod.Post, "/api/v2/auth", GoogleLogIn(server, "device-b", "someone")).Result);
            }
        }

        Assert.Equal((200, Encoding.ASCII.GetString(backup)), server.Download(BackupOf(player.AccountId), "media", phones[^1].CloudToken));
        Assert.Equal(["device-b", "device-d", "device-e"], DevicesOf(server, player.AccountId));

        // A kept phone's installation asks again by its secret and gets the same next token; a token used again without it
        // ends the session.
        var (renewed, result) = server.Renew(phones[0]);
        var (again, repeated) = server.Renew(phones[0]);
        Assert.Equal((0, 0, result.GetProperty("refreshToken").GetString()), (renewed, again, repeated.GetProperty("refreshToken").GetString()));
        Assert.Equal(Refused, server.Renew(phones[0], secret: "a thief's").Code);
        Assert.Equal(Refused, server.Renew(Renewed(phones[0], result)).Code);
        Assert.Equal(0, server.Renew(phones[1]).Code);
        Assert.Empty(server.Errors);
    }

    private static List<string> DevicesOf(ServerPeer server, string accountId)
    {
        using var database = new SqliteConnection($"Data Source={server.DatabaseFile};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT uuid FROM devices WHERE account = $1 ORDER BY uuid";
        command.Parameters.AddWithValue("$1", accountId);
        using var reader = command.ExecuteReader();
        var uuids = new List<string>();
        while (reader.Read())
        {
            uuids.Add(reader.GetString(0));
        }

        return uuids;
    }

    private static object GuestLogIn(string uuid) => new
    {
        platformCredentials = JsonSerializer.Serialize(new { secret = SecretOf(uuid) }),
        platformType = "SIGN_IN_WITH_GUEST",
        uuid,
        gameId = GameId,
    };

    private object GoogleLogIn(string uuid, string who) => GoogleLogIn(_server, uuid, who);

    private static object GoogleLogIn(ServerPeer server, string uuid, string who) =>
        new { platformCredentials = Credentials(server, who), platformType = Google, uuid, gameId = GameId };

    private object Link(Player player, string who) => Link(_server, player, who);

    private static object Link(ServerPeer server, Player player, string who) =>
        new { accountId = player.AccountId, newPlatformCredentials = Credentials(server, who), newPlatformType = Google, gameId = GameId };

    /// <summary>What the sign-in stand-in gives the one who knows <paramref name="who"/>'s secret.</summary>
    private static string Credentials(ServerPeer server, string who)
    {
        var (_, body) = server.Send(HttpMethod.Post, "/vendors/identity", new { platform = Google, audience = "rimfall-test", secret = who });
        return JsonSerializer.Serialize(new { idToken = JsonDocument.Parse(body).RootElement.GetProperty("token").GetString() });
    }
}
