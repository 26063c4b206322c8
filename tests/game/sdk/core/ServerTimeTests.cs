/*
 * Checks where TarvexTime gets the server's time and how it keeps it. The NTP test runs a one-shot
 * UDP peer on the loopback address and points the game's configuration at it, with the backend's
 * HTTP address as the fallback. The other tests use the driver's backend, wall clock and log to
 * follow retries and changes of the device clock.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tarvex.Time;

namespace Rimfall.Tests.Sdk.Core;

public class ServerTimeTests
{
    private const string TimePath = "/tarvex-servertime";

    [Theory]
    [InlineData(2030, true)]
    [InlineData(1999, false)]
    public void A_valid_ntp_answer_is_taken_and_any_other_falls_back_to_http(int year, bool accepted)
    {
        var told = new DateTime(year, 5, 6, 7, 8, 9, 500, DateTimeKind.Utc);
        // Port 0 lets the system pick a free port. The peer must be bound before the driver is
        // created, because the configuration names that port.
        using var peer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var request = Task.Run(() => AnswerOnce(peer, told));
        using var app = new GameDriver(null, ("TarvexServerConfig.user.yaml", $"""
            ntpHost: 127.0.0.1
            ntpPort: {((IPEndPoint)peer.Client.LocalEndPoint!).Port}
            timeUrl: http://backend.localhost{TimePath}
            """));

        app.RunUntil(() => TarvexTime.IsServerTime, within: 1);

        // An accepted answer must match to the tick, while the HTTP fallback for 1999 follows the
        // driver's clock and gets 100 ms of slack.
        Assert.Equal(accepted ? told : Clock.UtcNow, TarvexTime.Utc, TimeSpan.FromMilliseconds(accepted ? 0 : 100));
        Assert.Equal(TimeSpan.FromHours(9), TarvexTime.Kst - TarvexTime.Utc);

        // The peer has answered by now, and ends a moment later on a thread of its own: a frame waits for that as for the
        // game's own work.
        Assert.Equal([0x1B, .. new byte[47]], app.Await(Background.Track(request)));
    }

    /// <summary>
    /// The refused answers are, in order: an error status with a good body, a missing IsServerTime,
    /// a year too far ahead, text that is not JSON, and nothing.
    /// </summary>
    [Theory]
    [InlineData(500, """{"Datetime":"2030-01-01T00:00:00Z","IsServerTime":true}""")]
    [InlineData(200, """{"Datetime":"2030-01-01T00:00:00Z"}""")]
    [InlineData(200, """{"Datetime":"2124-01-01T00:00:00Z","IsServerTime":true}""")]
    [InlineData(200, "<html>")]
    [InlineData(200, "")]
    public void A_bad_answer_is_retried_every_five_seconds_until_a_good_one_and_never_after(int status, string body)
    {
        using var app = new GameDriver();
        app.Backend.Answer(TimePath, status, body);
        // Eleven seconds hold the attempts at about 0, 5 and 10 seconds, hence three warnings.
        app.Run(11);
        Assert.False(TarvexTime.IsServerTime);
        Assert.Equal(3, app.Log.Count(entry => entry.Message == "VexLog|WARNING|Tarvex.TarvexTime|Failed to receive server time..."));

        app.Backend.BringBack();
        app.Run(20);
        Assert.True(TarvexTime.IsServerTime);
        // The fourth request succeeds, and the rest of the 20 seconds must bring no fifth.
        Assert.Equal(4, app.Backend.Requests.Count(request => request.Target == TimePath));
    }

    [Fact]
    public void Setting_the_device_clock_moves_the_offset_and_not_the_time()
    {
        using var app = new GameDriver();
        app.RunUntil(() => TarvexTime.IsServerTime);
        var before = TarvexTime.Utc;

        // Only the device clock jumps by a day. The two seconds ticked after it are all that the
        // server time may move.
        app.WallClock.Advance(TimeSpan.FromDays(1));
        app.Tick(2);

        Assert.Equal(before.AddSeconds(2), TarvexTime.Utc, TimeSpan.FromMilliseconds(1));
        Assert.Equal(24, TarvexTime.ServerTimeOffset.TotalHours, precision: 3);
    }

    /// <summary>
    /// Waits for one request, answers its sender and returns the request's bytes. The time goes out
    /// as big-endian seconds since 1900 at byte 40 and a 32-bit fraction at byte 44: 500 ms becomes
    /// 0.5 × 2^32 = 2147483648, which is exact.
    /// </summary>
    private static async Task<byte[]> AnswerOnce(UdpClient peer, DateTime time)
    {
        var request = await peer.ReceiveAsync();
        var answer = new byte[48];
        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), (uint)(time - new DateTime(1900, 1, 1)).TotalSeconds);
        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(44), (uint)(time.Millisecond / 1000d * (1L << 32)));
        await peer.SendAsync(answer, request.RemoteEndPoint);
        return request.Buffer;
    }
}
