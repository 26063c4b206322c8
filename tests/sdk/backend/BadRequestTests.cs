/*
 * Provokes refusals and faults on a ServerPeer and checks both the answer and what reaches its
 * lists of errors and warnings. Text that cannot be decoded must be refused without a log line, a
 * broken store must answer 500 while its repeats are counted rather than logged, and a flood of
 * refusals must be cut to a few lines. The logging tests depend on order: requests sent before the
 * clock is advanced share one minute's allowance, and the next request after it opens a new one.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Tarvex.Tests.Backend;

public sealed class BadRequestTests : IDisposable
{
    private readonly ServerPeer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Half a surrogate pair, as a JSON escape: it parses, but is no text.</summary>
    [Theory]
    [InlineData("/api/v2/auth", """{"platformCredentials":"{\"secret\":\"\\ud800\"}","platformType":"SIGN_IN_WITH_GUEST","uuid":"d","gameId":41}""", 200, 101)]
    [InlineData("/api/v2/auth", """{"platformCredentials":"","platformType":"SIGN_IN_WITH_GUEST","uuid":"\ud800","gameId":41}""", 400, null)]
    [InlineData("/api/v1/auth/reissue", """{"uuid":"\udc00","gameId":41}""", 400, null)]
    [InlineData("/api/v2/auth/platforms", """{"\ud800":1}""", 400, null)]
    [InlineData("/custom-token", """{"AccountId":"\ud800"}""", 400, null)]
    [InlineData("/vendors/cloud-sign-in", """{"token":["\ud800"]}""", 400, null)]
    [InlineData("/", """{"data":"{\"event_name\":\"\\ud800\",\"uuid\":\"d\"}"}""", 400, null)]
    public void A_text_that_is_not_text_is_a_bad_request_and_no_fault(string path, string body, int status, int? code)
    {
        // The literals hold the escape as plain characters, so the bytes sent are sound ASCII and
        // the trouble appears only when the server decodes the JSON.
        var answer = _server.Send(HttpMethod.Post, path, raw: Encoding.UTF8.GetBytes(body));
        Assert.Equal(status, answer.Status);
        // Only the first case gives a code: its half pair sits in JSON nested inside a string, so
        // the outer body is sound and the refusal comes as a 200 with result code 101.
        if (code != null)
        {
            Assert.Contains($"\"resultCode\":{code}", answer.Body, StringComparison.Ordinal);
        }

        Assert.Empty(_server.Errors);
        Assert.Empty(_server.Warnings);
    }

    [Fact]
    public void A_repeated_fault_is_logged_once_a_minute_with_the_number_left_untold()
    {
        int Post() => _server.Send(HttpMethod.Post, "/", new { data = """{"event_name":"match_end","uuid":"d"}""" }).Status;

        // A store changed under the running server fails every event's write.
        Assert.Equal(200, Post());
        // Without pooling, disposing the connection really closes the file, so the test keeps no
        // handle on the server's database.
        using (var database = new SqliteConnection($"Data Source={_server.DatabaseFile};Pooling=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "DROP TABLE events";
            command.ExecuteNonQuery();
        }

        // Of these five faults the first is logged and four are held back; they are told of only
        // when the sixth arrives after the minute, which makes two errors and one warning of "4
        // more".
        Assert.Equal([500, 500, 500, 500, 500], Enumerable.Range(0, 5).Select(_ => Post()));
        Assert.Equal((1, 0), (_server.Errors.Count, _server.Warnings.Count));

        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(500, Post());
        Assert.Equal(2, _server.Errors.Count);
        Assert.StartsWith("4 more requests to / failed", Assert.Single(_server.Warnings), StringComparison.Ordinal);
    }

    /// <summary>A cause that names an account repeats for each account that a client makes.</summary>
    [Fact]
    public void Refusals_of_many_accounts_take_a_few_lines_a_minute_and_count_the_rest()
    {
        // The quota of 1024 bytes makes each upload of 2048 fail with 413, the account limits of
        // 100 leave room for 30 sign-ups from one address, and one event a minute makes the second
        // event pass its limit.
        using var server = new ServerPeer(new BackendSettings(ServerPeer.GameId)
        {
            StoreQuotaBytes = 1024,
            NewAccountsPerAddressMinute = 100,
            NewAccountsPerMinute = 100,
            EventsPerMinute = 1,
        });
        void Refuse(int count)
        {
            // Each device makes its own account, so the 30 warnings differ in the account they
            // name and cannot be folded together as one repeated text.
            foreach (var player in Enumerable.Range(0, count).Select(device => server.SignUp($"device-{device}")))
            {
                var name = ObjectName.Escape(ServerPeer.BackupOf(player.AccountId));
                var uploaded = server.Send(
                    HttpMethod.Post, $"/v0/b/{ServerPeer.Bucket}/o?uploadType=media&name={name}", bearer: player.CloudToken, raw: new byte[2048]);
                Assert.Equal(413, uploaded.Status);
            }
        }

        // Thirty refusals give 10 lines, at indexes 0 to 9, and hold back 20.
        Refuse(30);
        Assert.Equal(10, server.Warnings.Count);

        // A limit of the server as a whole is still told, with the number held back.
        foreach (var device in (string[])["device-a", "device-b"])
        {
            // The first event is taken; the second passes the limit, and its warning brings out
            // the held-back count just before it, at indexes 10 and 11.
            server.Send(HttpMethod.Post, "/", new { data = $$"""{"event_name":"match_end","uuid":"{{device}}"}""" });
        }

        Assert.Equal("20 more warnings were held back, past 10 lines in a minute.", server.Warnings[10]);
        Assert.StartsWith("The collector took 1 events", server.Warnings[11], StringComparison.Ordinal);

        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Refuse(1);
        Assert.StartsWith("A transfer of 2048 bytes was refused", server.Warnings[12], StringComparison.Ordinal);
        // Ten lines, then two, then one: the 20 already told are not told again in the new minute.
        Assert.Equal(13, server.Warnings.Count);
        Assert.Empty(server.Errors);
    }

    /// <summary>Escaped as the game escapes a name, or as any client might, bytes and all.</summary>
    [Theory]
    [InlineData("%00", false)]
    [InlineData("a%00b", false)]
    [InlineData("%ff", false)]
    [InlineData("%ed%a0%80", false)]
    [InlineData("%c0%80", false)]
    [InlineData("%f4%90%80%80", false)]
    [InlineData("%01%1f%7f", true)]
    [InlineData("%ef%bf%bd", true)]
    [InlineData("+%2b%25%23%3f..", true)]
    [InlineData("%e5%ad%98%e6%a1%a3", true)]
    public void A_name_that_could_never_be_read_back_is_refused_at_upload(string tail, bool isTaken)
    {
        var player = _server.SignUp("device-a");
        // Only the prefix is escaped here. The tail is added as it stands, so that its percent
        // escapes, including byte sequences that are not valid UTF-8, reach the server unchanged.
        var name = ObjectName.Escape($"Users/CustomDataPack/{player.AccountId}/") + tail;
        var uploaded = _server.Send(
            HttpMethod.Post, $"/v0/b/{ServerPeer.Bucket}/o?uploadType=media&name={name}", bearer: player.CloudToken, raw: ServerPeer.Progress);

        Assert.Equal(isTaken ? 200 : 400, uploaded.Status);
        if (isTaken)
        {
            // Reads back under the very same escaped name, since a name accepted at upload must
            // also find its object again.
            var read = _server.Send(HttpMethod.Get, $"/v0/b/{ServerPeer.Bucket}/o/{name}?alt=media", bearer: player.CloudToken);
            Assert.Equal((200, "progress"), read);
        }

        // A refused upload must leave no row behind, and not merely answer 400.
        Assert.Equal(isTaken ? 1 : 0, _server.Count("SELECT count(*) FROM objects"));
    }
}
