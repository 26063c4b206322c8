/*
 * Checks how a login's refresh and cloud tokens are renewed, repeated and ended, against a real
 * backend on loopback. The tests treat a login as a chain: a renewal spends one token for the
 * next, and a spent token shown again either gets a fresh try or ends the whole session, depending
 * on the secret sent and on whether the earlier answer has been used. Refresh and cloud tokens of
 * one login share that fate, so tests often check both. Days pass by advancing the peer's manual
 * clock, and older stores are imitated by running SQL while the server is down.
 */
using Microsoft.Data.Sqlite;

using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

public sealed class RenewalTests : IDisposable
{
    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Each_renewal_gives_the_next_token_and_a_spent_one_ends_the_chain_once_its_answer_has_served()
    {
        var player = _server.SignUp("device-a");
        // Renewed returns a copy with the new access, refresh and id tokens; player keeps the
        // spent ones, to be shown again later.
        var second = Renewed(player, _server.Renew(player).Result);
        Assert.NotEqual(player.RefreshToken, second.RefreshToken);
        var (code, result) = _server.Renew(second);
        Assert.Equal(0, code);
        var third = Renewed(second, result);

        // Only the latest token and the one spent for it are kept; an older one, shown again, still ends the chain.
        Assert.Equal(2L, _server.Count($"SELECT count(*) FROM renewals WHERE account = '{player.AccountId}'"));
        Assert.Equal(Refused, _server.Renew(player).Code);
        // The third token was never spent, so its refusal shows that the whole chain ended, and
        // its id token no longer buys a cloud sign-in either.
        Assert.Equal((Refused, (string?)null), (_server.Renew(third).Code, _server.CloudSignIn(third.AccountId, third.IdToken)));

        // A new login starts a new chain on the same account; the ended one does not lock the
        // device out.
        var again = _server.SignUp("device-a");
        Assert.Equal(again.AccountId, player.AccountId);
        Assert.Equal(0, _server.Renew(again).Code);
    }

    /// <summary>
    /// Who repeats a spent token, and when. It is public because the public test methods take it as
    /// a parameter.
    /// </summary>
    public enum Repeat
    {
        Own,
        WithoutSecret,
        AnotherSecret,
        /// <summary>
        /// The installation's own secret is sent here too, but the answer's token has already been
        /// renewed, so the secret no longer helps.
        /// </summary>
        AfterTheAnswerServed,
    }

    /// <summary>
    /// The answer to a renewal was lost, or the game was killed before it stored it: the installation repeats its renewal,
    /// seconds or days later.
    /// </summary>
    [Theory]
    [InlineData(Repeat.Own, 0)]
    [InlineData(Repeat.Own, 20)]
    [InlineData(Repeat.Own, 86_400)]
    [InlineData(Repeat.Own, 59 * 86_400)]
    [InlineData(Repeat.WithoutSecret, 0)]
    [InlineData(Repeat.AnotherSecret, 0)]
    [InlineData(Repeat.AnotherSecret, 86_400)]
    [InlineData(Repeat.AfterTheAnswerServed, 20)]
    public void A_repeat_by_the_installation_while_its_answer_has_not_served_gets_that_answer_and_any_other_ends_the_session(
        Repeat repeat, int seconds)
    {
        var player = _server.SignUp("device-a");
        // The test keeps the answer that the game is supposed to have lost, to compare it with the
        // one a repeat gets.
        var lost = Renewed(player, _server.Renew(player).Result);
        if (repeat == Repeat.AfterTheAnswerServed)
        {
            // Using the token from the answer proves that the answer arrived, which closes the
            // chance to repeat.
            Assert.Equal(0, _server.Renew(lost).Code);
        }

        _server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // The peer's Renew fills in the player's own secret when given null, so a request without
        // one has to be built by hand.
        var (code, result) = repeat == Repeat.WithoutSecret
            ? _server.Call(HttpMethod.Post, "/api/v1/auth/reissue", new
            {
                useNextSessionId = false,
                accessToken = player.AccessToken,
                refreshToken = player.RefreshToken,
                uuid = player.Uuid,
            }, player.AccessToken)
            : _server.Renew(player, secret: repeat == Repeat.AnotherSecret ? "a thief's" : null);

        if (repeat != Repeat.Own)
        {
            Assert.Equal(Refused, code);
            // Checked on the answer's tokens, not the repeated one's: the refusal must end the
            // session for whoever holds the newer tokens too.
            Assert.Equal((Refused, (string?)null), (_server.Renew(lost).Code, _server.CloudSignIn(lost.AccountId, lost.IdToken)));
            return;
        }

        // The same session goes on: the answer renews, and its tokens reach the cloud.
        Assert.Equal(0, code);
        var retried = Renewed(player, result);
        // The repeat gets the token already issued, not a second one, so the chain does not split
        // in two.
        Assert.Equal(lost.RefreshToken, retried.RefreshToken);
        Assert.NotNull(_server.CloudSignIn(retried.AccountId, retried.IdToken));
        var (next, nextResult) = _server.Renew(retried);
        Assert.Equal(0, next);

        // Once that answer has served, the first token shown again is a theft.
        Assert.Equal(Refused, _server.Renew(player).Code);
        // The newest token falls with the rest, although it has not been used before.
        Assert.Equal(Refused, _server.Renew(Renewed(retried, nextResult)).Code);
        Assert.Empty(_server.Errors);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, Refused)]
    [InlineData(365, Refused)]
    public void A_refresh_token_lasts_its_lifetime_and_no_longer(int days, int code)
    {
        var player = _server.SignUp("device-a");
        _server.Clock.Advance(TimeSpan.FromDays(days));
        // The three rows put the lifetime between 59 and 61 days.
        Assert.Equal(code, _server.Renew(player).Code);

        // A login after every token has lapsed starts a chain that no earlier token names.
        Assert.Equal((0, (string?)null), (_server.Renew(_server.SignUp("device-a")).Code, _server.CloudSignIn(player.AccountId, player.IdToken)));
    }

    /// <summary>The answer to a cloud token's renewal was lost: the game asks again with the token it still holds.</summary>
    [Theory]
    [InlineData(Repeat.Own, 0)]
    [InlineData(Repeat.Own, 86_400)]
    [InlineData(Repeat.WithoutSecret, 0)]
    [InlineData(Repeat.AnotherSecret, 0)]
    [InlineData(Repeat.AfterTheAnswerServed, 20)]
    public void A_cloud_token_repeated_by_the_installation_while_its_answer_has_not_renewed_renews_and_any_other_ends_the_session(
        Repeat repeat, int seconds)
    {
        var player = _server.SignUp("device-a");
        var backup = BackupOf(player.AccountId);
        var lost = _server.CloudRefresh(player.CloudToken, player.Secret)!;
        // In the case where the answer has served, the lost token is renewed once more, so the
        // live token is the one after it.
        var latest = repeat == Repeat.AfterTheAnswerServed ? _server.CloudRefresh(lost, player.Secret)! : lost;

        _server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // The secret is all that tells the installation from anyone else holding the same token;
        // null stands for a request that names none.
        var retried = _server.CloudRefresh(player.CloudToken, repeat switch
        {
            Repeat.Own or Repeat.AfterTheAnswerServed => player.Secret,
            Repeat.AnotherSecret => "a thief's",
            _ => null,
        });

        if (repeat != Repeat.Own)
        {
            Assert.Null(retried);
            // A refused cloud repeat reaches past the cloud: the login's refresh token, not yet
            // spent, is refused as well.
            Assert.Equal([401, Refused], [_server.Upload(backup, Progress, latest), _server.Renew(player).Code]);
            Assert.Null(_server.CloudRefresh(latest, player.Secret));
            return;
        }

        // The same session goes on, and the token the lost answer held stays the live one beside the retried one, until it
        // expires as a cloud token does.
        Assert.NotNull(retried);
        // With no time passed both tokens upload. After a day the lost one has expired, while the
        // retried one was issued just now.
        Assert.Equal([200, seconds == 0 ? 200 : 401], [_server.Upload(backup, Progress, retried), _server.Upload(backup, Progress, lost)]);
        var next = _server.CloudRefresh(retried, player.Secret)!;
        // Renewing a token that nobody repeats ends its use for uploads at once, and only its
        // successor is let in.
        Assert.Equal([401, 200], [_server.Upload(backup, Progress, retried), _server.Upload(backup, Progress, next)]);

        // Once the answer has renewed, the first token shown again is a theft.
        Assert.Null(_server.CloudRefresh(player.CloudToken, player.Secret));
        Assert.Equal([401, Refused], [_server.Upload(backup, Progress, next), _server.Renew(player).Code]);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void A_cloud_token_renews_itself_for_as_long_as_a_refresh_token_lasts_after_its_sign_in_and_no_longer()
    {
        var player = _server.SignUp("device-a");
        _server.Clock.Advance(TimeSpan.FromDays(30));
        // No secret is sent: a first renewal does without one, and only a repeat needs it.
        var renewed = _server.CloudRefresh(player.CloudToken)!;
        _server.Clock.Advance(TimeSpan.FromDays(29));
        renewed = _server.CloudRefresh(renewed)!;
        _server.Clock.Advance(TimeSpan.FromDays(2));
        // The waits are 30, 29 and 2 days, each within the lifetime, but they add up to 61 days
        // since the sign-in. Renewing on day 59 did not start the count again.
        Assert.Null(_server.CloudRefresh(renewed));
    }

    [Fact]
    public void Deleting_the_account_ends_every_chain_of_it()
    {
        var player = _server.SignUp("device-a");
        var second = _server.SignUp("device-a");
        Assert.Equal(0, _server.Call(HttpMethod.Delete, $"/api/v1/auth/account?accountId={player.AccountId}", bearer: player.AccessToken).Code);
        // Only the first session's access token was used to delete, yet the second session ends
        // with it.
        Assert.Equal([Refused, Refused], [_server.Renew(player).Code, _server.Renew(second).Code]);
    }

    [Fact]
    public void Lapsed_tokens_are_cleared_a_few_with_each_new_one_until_none_is_left()
    {
        for (var i = 0; i < 9; i++)
        {
            _server.SignUp($"device-{i}");
        }

        _server.Clock.Advance(TimeSpan.FromDays(61));
        // Counts tokens issued more than 60 days before the manual clock's time. The clock stands
        // still from here on, so the tokens issued in the loop are not counted.
        var lapsed = $"SELECT count(*) FROM renewals WHERE issued < {_server.Clock.GetUtcNow().AddDays(-60).ToUnixTimeSeconds()}";
        var left = new List<long>();
        for (var i = 0; i < 3; i++)
        {
            _server.SignUp("device-new");
            left.Add(_server.Count(lapsed));
        }

        // Nine lapsed tokens and four cleared with each login: 9 - 4 = 5, 5 - 4 = 1, then the last
        // one.
        Assert.Equal([5L, 1L, 0L], left);
    }

    [Fact]
    public void A_database_from_before_chains_still_renews_its_logins()
    {
        var player = _server.SignUp("device-a");
        // Only the hash and the account are carried over, so the server must renew a token that
        // has no chain and no time of issue on record.
        RestartWith("""
            INSERT INTO refresh_tokens (hash, account) SELECT hash, account FROM renewals;
            DROP TABLE renewals;
            DROP TABLE chains;
            """);

        var (code, result) = _server.Renew(player);
        Assert.Equal(0, code);
        var renewed = ServerPeer.Renewed(player, result);
        Assert.NotNull(_server.CloudSignIn(player.AccountId, renewed.IdToken));
        _server.Clock.Advance(TimeSpan.FromDays(1));
        // The first renewal must have put the login on a chain of its own, or its successor would
        // not renew a day later.
        Assert.Equal(0, _server.Renew(renewed).Code);
    }

    [Fact]
    public void A_database_from_before_cloud_repeats_keeps_its_sessions_and_lets_the_installation_repeat_a_cloud_renewal()
    {
        var player = _server.SignUp("device-a");
        // The server has to start on a chains table that lacks this column and still remember who
        // renewed a cloud token.
        RestartWith("ALTER TABLE chains DROP COLUMN cloud_spender");

        var lost = _server.CloudRefresh(player.CloudToken, player.Secret);
        Assert.NotNull(lost);
        // The same token a second time, with the same secret, counts as the installation's repeat
        // and not as a theft.
        Assert.NotNull(_server.CloudRefresh(player.CloudToken, player.Secret));
        Assert.Equal(0, _server.Renew(player).Code);
    }

    /// <summary>The server restarts on its store as an older build left it.</summary>
    private void RestartWith(string sql) => _server.Restart(whileDown: () =>
    {
        // Runs after the old server is disposed and before the new one starts, so the SQL has the
        // file to itself. Without pooling the file is closed again before that start.
        using var database = new SqliteConnection($"Data Source={_server.DatabaseFile};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    });
}
