using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarvex.Tests.Backend;

/// <summary>Knowing a device's id is not enough to log in as its guest: the installation's secret is.</summary>
public sealed class GuestBindingTests : IDisposable
{
    private const string Secret = "0123456789ABCDEF0123456789ABCDEF";
    private static readonly byte[] Progress = "progress"u8.ToArray();

    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_bound_device_id_with_no_or_another_secret_is_refused_and_reaches_nothing()
    {
        var owner = _server.SignUp("device-a", Secret);
        Assert.Equal(200, _server.Upload(ServerPeer.BackupOf(owner.AccountId), Progress, owner.CloudToken));

        foreach (var credentials in new[] { "", Credentials(null), Credentials("another"), Credentials(Secret.ToLowerInvariant()), "{" })
        {
            var (code, result) = _server.GuestLogIn("device-a", credentials);
            Assert.True(code == 101 && result.ValueKind == JsonValueKind.Null, $"{credentials}: {code} {result}");
        }

        Assert.Equal(1L, Count("SELECT count(*) FROM accounts"));
        var again = _server.SignUp("device-a", Secret);
        Assert.Equal((owner.AccountId, (200, "progress")),
            (again.AccountId, _server.Download(ServerPeer.BackupOf(owner.AccountId), "media", again.CloudToken)));

        // Only a hash is kept, and nothing is told of the secret.
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(File.ReadAllBytes(_server.DatabaseFile)), StringComparison.OrdinalIgnoreCase);
        Assert.Empty(_server.Warnings);

        // The binding outlasts the account: the device's next guest is its own too.
        _server.Send(HttpMethod.Delete, $"/api/v1/auth/account?accountId={owner.AccountId}", bearer: again.AccessToken);
        Assert.Equal(101, _server.GuestLogIn("device-a", Credentials("another")).Code);
        Assert.NotEqual(owner.AccountId, _server.SignUp("device-a", Secret).AccountId);
    }

    [Fact]
    public void An_account_from_before_the_secret_binds_once_at_its_next_login_even_in_an_old_database()
    {
        var earlier = _server.SignUp("device-a");
        Assert.Equal(earlier.AccountId, _server.SignUp("device-a").AccountId);

        // A database from before the binding has no table for it.
        _server.Restart(whileDown: () => Execute("DROP TABLE guest_bindings"));
        Assert.Equal(earlier.AccountId, _server.SignUp("device-a", Secret).AccountId);

        Assert.Equal([101, 101], [_server.GuestLogIn("device-a", "").Code, _server.GuestLogIn("device-a", Credentials("another")).Code]);
        Assert.Equal(earlier.AccountId, _server.SignUp("device-a", Secret).AccountId);
        Assert.Equal(1L, Count("SELECT count(*) FROM guest_bindings"));

        // Another device is bound to its own secret alone.
        Assert.NotEqual(earlier.AccountId, _server.SignUp("device-b", "another").AccountId);
        Assert.Equal(101, _server.GuestLogIn("device-b", Credentials(Secret)).Code);
    }

    private static string Credentials(string? secret) => JsonSerializer.Serialize(new { secret });

    private long Count(string sql) => (long)Run(sql, command => command.ExecuteScalar())!;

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
