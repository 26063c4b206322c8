using System.Diagnostics;
using System.Net.Sockets;

namespace Engine.Devices;

/// <summary>Times a TCP connect to a host or host:port (443 by default), because an ICMP echo needs special rights.</summary>
public sealed class Ping : IDisposable
{
    private readonly CancellationTokenSource _stop = new(NetworkState.ConnectTimeout);
    private readonly Task _connect;
    private volatile int _milliseconds = -1;

    public Ping(string target)
    {
        var address = Uri.TryCreate($"https://{target}", UriKind.Absolute, out var uri) ? HostLocal<NetworkState>.Value.Resolve(uri) : null;
        _connect = address == null ? Task.CompletedTask : Task.Run(() => ConnectAsync(address));
        Completion = Background.Track(_connect);
    }

    /// <summary>Turns true without the main loop's help, so a caller may block on it.</summary>
    public bool IsDone => _connect.IsCompleted;

    public Task Completion { get; }

    /// <summary>The round trip, at least 1; negative while unfinished and after a failure.</summary>
    public int Milliseconds => _milliseconds;

    public void Dispose() => _stop.Cancel();

    private async Task ConnectAsync(Uri address)
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            var start = Stopwatch.GetTimestamp();
            await socket.ConnectAsync(address.IdnHost, address.Port, _stop.Token);
            _milliseconds = Math.Max(1, (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            // No answer: the round trip stays negative.
        }
    }
}
