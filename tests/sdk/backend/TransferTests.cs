using System.Net.Sockets;
using System.Text;
using Rimfall.Backend;
using static Tarvex.Tests.Backend.ServerPeer;

namespace Tarvex.Tests.Backend;

/// <summary>What one client can make the object store hold: its uploads' bodies, their places and their time.</summary>
public sealed class TransferTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;

    private readonly ServerPeer _server = new(new BackendSettings(GameId) { StoreQuotaBytes = 40 * 1024, TransfersPerAccount = 3 });

    public void Dispose() => _server.Dispose();

    /// <summary>The client waits for the server to ask for the body, which it never sends: the answer comes from the head alone.</summary>
    [Theory]
    [InlineData(16 * Megabyte + 1, 40 * Megabyte, 413)]
    [InlineData(40 * 1024, 40 * Megabyte, 413)]
    [InlineData(20 * 1024, 30 * 1024, 413)]
    public async Task A_declared_length_past_the_largest_object_or_the_room_left_is_refused_before_the_body(int declared, long store, int status)
    {
        using var server = new ServerPeer(new BackendSettings(GameId) { StoreQuotaBytes = 40 * 1024, StoreTotalBytes = store });
        var (other, player) = (server.SignUp("device-b"), server.SignUp("device-a"));
        Assert.Equal(200, server.Upload(BackupOf(other.AccountId), new byte[15 * 1024], other.CloudToken));

        var asked = new TaskCompletionSource();
        Assert.Equal(status, await server.UploadHeldAsync(BackupOf(player.AccountId), new byte[declared], player.CloudToken, asked, Task.Delay(Timeout.Infinite)));
        Assert.False(asked.Task.IsCompleted);
        Assert.Equal(1, server.Count("SELECT count(*) FROM objects"));
    }

    [Fact]
    public void An_upload_must_say_its_length()
    {
        var player = _server.SignUp("device-a");
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(BackupOf(player.AccountId))}")
        {
            Content = new StreamContent(new MemoryStream(Progress)),
        };
        request.Headers.TransferEncodingChunked = true;
        request.Headers.Authorization = new("Bearer", player.CloudToken);
        Assert.Equal(411, _server.Send(request));
    }

    /// <summary>
    /// Uploads held short hold their places and what they may add to the quota; once they stall they are cut, and the places
    /// and the room are there again. Another player's backup lands meanwhile.
    /// </summary>
    [Fact]
    public async Task Uploads_held_short_count_against_the_places_and_the_quota_and_are_cut_once_they_stall()
    {
        var (player, other) = (_server.SignUp("device-a"), _server.SignUp("device-b"));
        string Name(int i) => $"Users/CustomDataPack/{player.AccountId}/{i}.dat";
        var (asked, sending) = (new[] { new TaskCompletionSource(), new TaskCompletionSource(), new TaskCompletionSource() }, new TaskCompletionSource());
        var held = asked[..2].Select((ask, i) => _server.UploadHeldAsync(Name(i), new byte[16 * 1024], player.CloudToken, ask, sending.Task)).ToList();
        await Task.WhenAll(asked[..2].Select(ask => ask.Task));

        // The quota has 40 KB: two of 16 KB under way leave no room for a third, though a place is free for a smaller one.
        Assert.Equal(413, _server.Upload(Name(2), new byte[16 * 1024], player.CloudToken));
        Assert.Equal(200, _server.Upload(Name(2), new byte[4 * 1024], player.CloudToken));
        Assert.Equal(200, _server.Upload(BackupOf(other.AccountId), new byte[16 * 1024], other.CloudToken));

        held.Add(_server.UploadHeldAsync(Name(3), Progress, player.CloudToken, asked[2], sending.Task));
        await asked[2].Task;
        Assert.Equal(429, _server.Upload(Name(4), Progress, player.CloudToken));

        _server.Clock.Advance(_server.Settings.TransferStall);
        sending.SetResult();
        foreach (var upload in held)
        {
            await Assert.ThrowsAsync<HttpRequestException>(() => upload);
        }

        Assert.Equal(200, _server.Upload(Name(0), new byte[16 * 1024], player.CloudToken));
        Assert.Equal(3, _server.Count("SELECT count(*) FROM objects"));
        Assert.Single(_server.Warnings, warning => warning.Contains("was cut", StringComparison.Ordinal));
    }

    /// <summary>
    /// A body waits in a file of the user's alone until it is whole, and the file goes when the upload is cut, when the server
    /// stops, and, for one that a killed server left, at the next start.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task An_uploads_body_waits_in_a_private_file_that_goes_with_the_upload()
    {
        var player = _server.SignUp("device-a");
        var folder = Path.Join(_server.Folder, BackendServer.UploadsFolderName);
        var (asked, sending) = (new TaskCompletionSource(), new TaskCompletionSource());
        var held = _server.UploadHeldAsync(BackupOf(player.AccountId), new byte[16 * 1024], player.CloudToken, asked, sending.Task);
        await asked.Task;
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        _server.Clock.Advance(_server.Settings.TransferStall);
        sending.SetResult();
        await Assert.ThrowsAsync<HttpRequestException>(() => held);
        Assert.Empty(Directory.GetFiles(folder));

        (asked, sending) = (new TaskCompletionSource(), new TaskCompletionSource());
        held = _server.UploadHeldAsync(BackupOf(player.AccountId), new byte[16 * 1024], player.CloudToken, asked, sending.Task);
        await asked.Task;
        _server.Restart(whileDown: () =>
        {
            Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Join(folder, "left.part"), Progress);
            sending.SetResult();
        });
        await Record.ExceptionAsync(() => held);

        _server.SignUp("device-b");
        Assert.False(File.Exists(Path.Join(folder, "left.part")));
        Assert.Equal(0, _server.Count("SELECT count(*) FROM objects"));
    }

    [Fact]
    public async Task All_accounts_together_have_so_many_transfers_under_way()
    {
        using var server = new ServerPeer(new BackendSettings(GameId) { TransfersPerAccount = 1, TransfersInFlight = 2 });
        var players = new[] { server.SignUp("device-a"), server.SignUp("device-b"), server.SignUp("device-c") };
        var (asked, sending) = (new[] { new TaskCompletionSource(), new TaskCompletionSource() }, new TaskCompletionSource());
        var held = players[..2].Select((player, i) => server.UploadHeldAsync(BackupOf(player.AccountId), Progress, player.CloudToken, asked[i], sending.Task)).ToList();
        await Task.WhenAll(asked.Select(ask => ask.Task));

        Assert.Equal(429, server.Upload(BackupOf(players[2].AccountId), Progress, players[2].CloudToken));
        Assert.Equal(429, server.Download(BackupOf(players[0].AccountId), "media", players[0].CloudToken).Status);
        sending.SetResult();
        var statuses = await Task.WhenAll(held);
        Assert.Equal([200, 200], statuses);
        Assert.Equal(200, server.Upload(BackupOf(players[2].AccountId), Progress, players[2].CloudToken));
        Assert.Equal((200, "progress"), server.Download(BackupOf(players[0].AccountId), "media", players[0].CloudToken));
    }

    /// <summary>A trickle of a byte now and then does not stall, but the whole has a limit.</summary>
    [Fact]
    public async Task An_upload_that_trickles_is_cut_in_the_end()
    {
        var player = _server.SignUp("device-a");
        using var client = new TcpClient();
        await client.ConnectAsync(_server.Address);
        var stream = client.GetStream();
        var head = $"POST /v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(BackupOf(player.AccountId))} HTTP/1.1\r\n"
            + $"Host: x\r\nAuthorization: Bearer {player.CloudToken}\r\nContent-Length: 1000\r\nExpect: 100-continue\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        // The server asks for the body once it has let the bearer in and started the transfer's clock.
        var buffer = new byte[64];
        Assert.StartsWith("HTTP/1.1 100", Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)), StringComparison.Ordinal);

        var step = _server.Settings.TransferStall / 2;
        try
        {
            for (var waited = TimeSpan.Zero; waited < _server.Settings.TransferLimit; waited += step)
            {
                await stream.WriteAsync(new byte[1]);
                _server.Clock.Advance(step);
            }
        }
        catch (IOException)
        {
            // Cut already.
        }

        Assert.Equal(0, await ReadToEndAsync(stream));
        Assert.Equal(0, _server.Count("SELECT count(*) FROM objects"));
    }

    /// <summary>What the server sent before it closed the connection.</summary>
    private static async Task<int> ReadToEndAsync(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var total = 0;
        try
        {
            for (int read; (read = await stream.ReadAsync(buffer)) > 0;)
            {
                total += read;
            }
        }
        catch (IOException)
        {
            // A cut may come as a reset.
        }

        return total;
    }
}
