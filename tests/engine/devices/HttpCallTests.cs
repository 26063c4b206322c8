using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Devices;

public class HttpCallTests
{
    /// <summary>
    /// A headless frame waits for the answer, so no game time passes however long a loaded machine or a peer that is still
    /// starting takes; the call's time-out is game time, and real time alone must not end it.
    /// </summary>
    [Fact]
    public async Task AnAnswerSlowerInRealTimeThanTheTimeOutIsTakenWhileAHeadlessFrameWaitsForIt()
    {
        using var peer = new TcpListener(IPAddress.Loopback, 0);
        peer.Start();
        var answer = AnswerLateAsync(peer, TimeSpan.FromSeconds(1.5));
        using var app = new Driver();
        using var call = new HttpCall($"http://127.0.0.1:{((IPEndPoint)peer.LocalEndpoint).Port}/", "GET")
        {
            Download = new BufferDownload(),
            TimeoutSeconds = 1,
        };

        call.Send();
        app.RunUntil(() => call.IsDone, within: 0.5f);

        var body = Encoding.UTF8.GetString(call.Download.GetData()!);
        Assert.Equal((RequestOutcome.Success, 200L, "late"), (call.Outcome, call.StatusCode, body));
        await answer;
    }

    private static async Task AnswerLateAsync(TcpListener peer, TimeSpan delay)
    {
        using var client = await peer.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var request = new byte[4096];
        _ = await stream.ReadAsync(request);
        // The peer is outside the game, and slow in real time on purpose.
        await Task.Delay(delay, TimeProvider.System);
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 4\r\nConnection: close\r\n\r\nlate"u8.ToArray());
    }
}
