using Microsoft.Data.Sqlite;

using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

public sealed class RenewalTests : IDisposable
{
    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Each_renewal_gives_the_next_token_and_a_spent_one_ends_the_chain()
    {
        var player = _server.SignUp("device-a");
        var (code, result) = _server.Renew(player);
        var next = result.GetProperty("refreshToken").GetString()!;
        Assert.Equal(0, code);
        Assert.NotEqual(player.RefreshToken, next);

        _server.Clock.Advance(_server.Settings.RenewalGrace + TimeSpan.FromSeconds(1));
        Assert.Equal(Refused, _server.Renew(player).Code);
        Assert.Equal(Refused, _server.Renew(player, next).Code);

        var again = _server.SignUp("device-a");
        Assert.Equal(again.AccountId, player.AccountId);
        Assert.Equal(0, _server.Renew(again).Code);
    }

    [Fact]
    public void The_same_installation_renewing_twice_at_once_gets_one_answer_and_any_other_ends_the_chain()
    {
        var player = _server.SignUp("device-a");
        var first = _server.Renew(player);
        var twin = _server.Renew(player, uuid: "device-b");
        Assert.Equal((0, first.Result.ToString()), (twin.Code, twin.Result.ToString()));

        // The device id is no secret: a repeat that shows it without the installation's secret is a thief's.
        var next = first.Result.GetProperty("refreshToken").GetString()!;
        Assert.Equal(Refused, _server.Renew(player, secret: "a thief's").Code);
        Assert.Equal(Refused, _server.Renew(player, next).Code);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, Refused)]
    [InlineData(365, Refused)]
    public void A_refresh_token_lasts_its_lifetime_and_no_longer(int days, int code)
    {
        var player = _server.SignUp("device-a");
        _server.Clock.Advance(TimeSpan.FromDays(days));
        Assert.Equal(code, _server.Renew(player).Code);

        // A login after every token has lapsed starts a chain that no earlier token names.
        Assert.Equal((0, (string?)null), (_server.Renew(_server.SignUp("device-a")).Code, _server.CloudSignIn(player.AccountId, player.IdToken)));
    }

    [Fact]
    public void A_cloud_token_renews_itself_for_as_long_as_a_refresh_token_lasts_after_its_sign_in_and_no_longer()
    {
        var player = _server.SignUp("device-a");
        _server.Clock.Advance(TimeSpan.FromDays(30));
        var renewed = _server.CloudRefresh(player.CloudToken)!;
        _server.Clock.Advance(TimeSpan.FromDays(29));
        renewed = _server.CloudRefresh(renewed)!;
        _server.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Null(_server.CloudRefresh(renewed));
    }

    [Fact]
    public void Deleting_the_account_ends_every_chain_of_it()
    {
        var player = _server.SignUp("device-a");
        var second = _server.SignUp("device-a");
        Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={player.AccountId}", bearer: player.AccessToken).Code);
        Assert.Equal([Refused, Refused], [_server.Renew(player).Code, _server.Renew(second).Code]);
    }

    [Fact]
    public void A_database_from_before_chains_still_renews_its_logins()
    {
        var player = _server.SignUp("device-a");
        _server.Restart(whileDown: () =>
        {
            using var database = new SqliteConnection($"Data Source={_server.DatabaseFile};Pooling=False");
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = """
                INSERT INTO refresh_tokens (hash, account) SELECT hash, account FROM renewals;
                DROP TABLE renewals;
                DROP TABLE chains;
                """;
            command.ExecuteNonQuery();
        });

        var (code, result) = _server.Renew(player);
        Assert.Equal(0, code);
        var renewed = ServerPeer.Renewed(player, result);
        Assert.NotNull(_server.CloudSignIn(player.AccountId, renewed.IdToken));
        _server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, _server.Renew(renewed).Code);
    }
}
