using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Rimfall.Backend;

/// <summary>
/// A web server on a free loopback port. The port is open at once and the server starts on another thread;
/// connections made in between wait in the socket's backlog.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const long MaxRequestBytes = 1024 * 1024;
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    // The grace for running requests, and a little more for the server to let go of its connections.
    private static readonly TimeSpan StopLimit = StopGrace * 3;

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<WebApplication?> _started;
    private readonly Action<string>? _warn;
    private bool _stopped;

    /// <param name="warn">Told when the server does not stop in time.</param>
    public LoopbackServer(Action<Exception> report, Func<WebApplicationBuilder, WebApplication> build, Action<string>? warn = null)
    {
        _warn = warn;
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = (IPEndPoint)_listener.LocalEndPoint!;
        _started = Task.Run(() => StartAsync(report, build));
    }

    public IPEndPoint Address { get; }

    /// <summary>Lets running requests finish, briefly. A server that does not stop in time is left to the end of the process.</summary>
    public void Dispose()
    {
        if (!_stopped)
        {
            _stopped = true;
            var stopping = Task.Run(StopAsync);
            if (Task.WaitAny([stopping], StopLimit) < 0)
            {
                _warn?.Invoke($"The server did not stop within {StopLimit.TotalSeconds} s; the quit goes on without it.");
                return;
            }

            stopping.GetAwaiter().GetResult();
        }
    }

    private async Task<WebApplication?> StartAsync(Action<Exception> report, Func<WebApplicationBuilder, WebApplication> build)
    {
        try
        {
            // The empty builder reads no settings files or environment, so nothing can move the server off loopback.
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
            builder.Services.Configure<SocketTransportOptions>(transport =>
            {
                transport.CreateBoundListenSocket = _ => _listener;
                transport.IOQueueCount = 1;
            });
            builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.Listen(Address);
            });

            var app = build(builder);
            await app.StartAsync();
            return app;
        }
        catch (Exception error)
        {
            // Closing the port fails the requests that are waiting at it.
            _listener.Dispose();
            report(error);
            return null;
        }
    }

    private async Task StopAsync()
    {
        if (await _started is { } app)
        {
            using var grace = new CancellationTokenSource(StopGrace);
            await app.StopAsync(grace.Token);
            await app.DisposeAsync();
        }

        _listener.Dispose();
    }

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the game.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
