using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Devices;

public class HeldRequestTests
{
    private const int LimitSeconds = 15;

    /// <summary>
    /// A headless frame waits for work on other threads, so that it takes no time on the manual clock; but not for a request
    /// that a silent peer holds, which ends at its own limit on the host's clock, however fast or slow the machine.
    /// </summary>
    [Fact]
    public void AHeldRequestEndsAtItsLimitOnTheHostsClockWhileOtherWorkIsStillWaitedFor()
    {
        // Listening but never accepting: the connection is made, and nothing is ever answered.
        using var silence = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silence.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        silence.Listen();
        using var app = new Driver();
        Network.Route("silent.test", (IPEndPoint)silence.LocalEndPoint!);
        Network.Hold("silent.test", "/");

        using var call = new HttpCall("http://silent.test/any", "GET") { Download = new BufferDownload(), TimeoutSeconds = LimitSeconds };
        call.Send();
        var start = app.WallClock.GetUtcNow();
        var work = Background.Run(() => Thread.Sleep(100));
        app.Step();
        Assert.True(work.IsCompleted);

        app.RunUntil(() => call.IsDone, within: 2 * LimitSeconds);
        Assert.Equal(("Request timeout", LimitSeconds), (call.Error, (int)Math.Round((app.WallClock.GetUtcNow() - start).TotalSeconds)));
    }
}
