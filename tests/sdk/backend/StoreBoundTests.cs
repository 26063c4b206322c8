using System.Text;
using System.Text.Json;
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

        // A new guest, the player's sign-in on a new device, and a link of an identity that no account has.
        Assert.Equal(507, _server.Send(HttpMethod.Post, "/api/v2/auth", GuestLogIn("device-b")).Status);
        Assert.Equal(507, _server.Send(HttpMethod.Post, "/api/v2/auth", GoogleLogIn("device-c", "someone")).Status);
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

    private static object GuestLogIn(string uuid) => new
    {
        platformCredentials = JsonSerializer.Serialize(new { secret = SecretOf(uuid) }),
        platformType = "SIGN_IN_WITH_GUEST",
        uuid,
        gameId = GameId,
    };

    private object GoogleLogIn(string uuid, string who) =>
        new { platformCredentials = Credentials(who), platformType = Google, uuid, gameId = GameId };

    private object Link(Player player, string who) =>
        new { accountId = player.AccountId, newPlatformCredentials = Credentials(who), newPlatformType = Google, gameId = GameId };

    /// <summary>What the sign-in stand-in gives the one who knows <paramref name="who"/>'s secret.</summary>
    private string Credentials(string who)
    {
        var (_, body) = _server.Send(HttpMethod.Post, "/vendors/identity", new { platform = Google, audience = "rimfall-test", secret = who });
        return JsonSerializer.Serialize(new { idToken = JsonDocument.Parse(body).RootElement.GetProperty("token").GetString() });
    }
}
