using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

/// <summary>Knowing a device's id is not enough to log in as its guest: the installation's secret is.</summary>
public sealed class GuestBindingTests : IDisposable
{
    private const string Secret = "0123456789ABCDEF0123456789ABCDEF";

    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Another_secret_for_a_bound_device_is_a_fresh_guest_of_its_own_and_no_secret_is_refused()
    {
        var owner = _server.SignUp("device-a", Secret);
        Assert.Equal(200, _server.Upload(ServerPeer.BackupOf(owner.AccountId), Progress, owner.CloudToken));

        foreach (var credentials in new[] { "", Credentials(null), "{" })
        {
            var (code, result) = _server.GuestLogIn("device-a", credentials);
            Assert.True(code == 101 && result.ValueKind == JsonValueKind.Null, $"{credentials}: {code} {result}");
        }

        // Each other secret reaches an empty account that only it can claim, never the device's backup.
        var other = _server.SignUp("device-a", "another");
        var cased = _server.SignUp("device-a", Secret.ToLowerInvariant());
        Assert.Equal(3, new[] { owner.AccountId, other.AccountId, cased.AccountId }.Distinct().Count());
        Assert.Equal(other.AccountId, _server.SignUp("device-a", "another").AccountId);
        Assert.Equal((0, true), NewOf(_server.GuestLogIn("device-a", Credentials("a third"))));
        Assert.NotEqual(200, _server.Download(ServerPeer.BackupOf(owner.AccountId), "media", other.CloudToken).Status);
        Assert.Equal(200, _server.Upload(ServerPeer.BackupOf(other.AccountId), "other"u8.ToArray(), other.CloudToken));

        var again = _server.SignUp("device-a", Secret);
        Assert.Equal((owner.AccountId, (200, "progress")),
            (again.AccountId, _server.Download(ServerPeer.BackupOf(owner.AccountId), "media", again.CloudToken)));

        // Only hashes are kept, and nothing is told of the secrets. What the server wrote lately is in its journal still.
        var stored = string.Concat(new[] { _server.DatabaseFile, _server.DatabaseFile + "-wal" }.Where(File.Exists)
            .Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        Assert.Contains("device-a", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("another", stored, StringComparison.Ordinal);
        Assert.Empty(_server.Warnings);

        // The binding outlasts the account: the device's next guest is its own too, and another secret still is not it.
        _server.Send(HttpMethod.Delete, $"/api/v1/auth/account?accountId={owner.AccountId}", bearer: again.AccessToken);
        Assert.Equal(other.AccountId, _server.SignUp("device-a", "another").AccountId);
        var next = _server.SignUp("device-a", Secret);
        Assert.NotEqual(owner.AccountId, next.AccountId);
        Assert.NotEqual(other.AccountId, next.AccountId);
    }

    [Fact]
    public void A_guest_from_before_the_secret_is_bound_by_its_own_renewal_and_a_secret_alone_reaches_an_empty_account()
    {
        var earlier = _server.SignUp("device-a", Secret);
        Assert.Equal(200, _server.Upload(ServerPeer.BackupOf(earlier.AccountId), Progress, earlier.CloudToken));

        // A database from before the binding has no table for it.
        _server.Restart(whileDown: () => Execute("DROP TABLE guest_bindings"));

        // Whoever knows the device id and shows a secret, even the right one, without a token of the account gets an empty one.
        var attacker = _server.SignUp("device-a", "an attacker's");
        var unproven = _server.SignUp("device-a", Secret);
        Assert.DoesNotContain(earlier.AccountId, new[] { attacker.AccountId, unproven.AccountId });
        Assert.Equal(403, _server.Download(ServerPeer.BackupOf(earlier.AccountId), "media", attacker.CloudToken).Status);
        Assert.Equal(101, _server.GuestLogIn("device-a", "").Code);

        // A renewal carries the proof: the installation's refresh token. A renewal of another account binds nothing.
        Assert.Equal(0, _server.Renew(attacker, uuid: "device-a").Code);
        Assert.Equal(0, _server.Renew(earlier).Code);
        var again = _server.SignUp("device-a", Secret);
        Assert.Equal((earlier.AccountId, (200, "progress")),
            (again.AccountId, _server.Download(ServerPeer.BackupOf(earlier.AccountId), "media", again.CloudToken)));
        Assert.Equal(attacker.AccountId, _server.SignUp("device-a", "an attacker's").AccountId);

        // Another device is bound to its own secret alone.
        var b = _server.SignUp("device-b", "another");
        Assert.NotEqual(b.AccountId, _server.SignUp("device-b", Secret).AccountId);
    }

    /// <summary>A device id is only ever a key: odd ones are guests like any other, and reach nothing of another's.</summary>
    [Theory]
    [InlineData("../../backend.db")]
    [InlineData("device-a' OR '1'='1")]
    [InlineData("device-a%")]
    [InlineData("ü名前🏍\u0000")]
    [InlineData("device-a~0011223344556677")]
    public void An_odd_device_id_is_a_guest_of_its_own(string uuid)
    {
        var neighbour = _server.SignUp("device-a", Secret);
        var (first, again) = (_server.SignUp(uuid, "odd"), _server.SignUp(uuid, "odd"));
        var stranger = _server.SignUp(uuid, "another");
        Assert.Equal(first.AccountId, again.AccountId);
        Assert.Equal(3, new[] { neighbour.AccountId, first.AccountId, stranger.AccountId }.Distinct().Count());
        Assert.Equal(neighbour.AccountId, _server.SignUp("device-a", Secret).AccountId);
        Assert.Equal(uuid, _server.Call(HttpMethod.Get, $"/api/v1/auth/uuid?gameId={ServerPeer.GameId}&uuid={Uri.EscapeDataString(uuid)}")
            .Result.EnumerateArray().Select(row => row.GetProperty("uuid").GetString()).Distinct().Single());
        Assert.All(Directory.GetFileSystemEntries(_server.Folder), entry => Assert.StartsWith("backend.db", Path.GetFileName(entry)));
        Assert.Empty(_server.Errors);
    }

    private static string Credentials(string? secret) => JsonSerializer.Serialize(new { secret });

    private static (int, bool) NewOf((int Code, JsonElement Result) answer) =>
        (answer.Code, answer.Result.GetProperty("isNewAccount").GetBoolean());

    private void Execute(string sql) => Run(sql, command => command.ExecuteNonQuery());

    private object? Run(string sql, Func<SqliteCommand, object?> run)
    {
        using var database = new SqliteConnection($"Data Source={_server.DatabaseFile};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return run(command);
    }
}
