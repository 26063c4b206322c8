using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine.Headless;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Rimfall.Backend;

namespace Rimfall.Platform;

/// <summary>
/// Puts a relay between the game and the embedded backend that records requests and can refuse or answer them.
/// Neither side knows: only the route of the backend's host name changes.
/// </summary>
public sealed class BackendControl
{
    private readonly ConcurrentDictionary<string, RequestDelegate> _faults = new();
    private readonly ConcurrentQueue<SeenRequest> _requests = new();
    private readonly ConcurrentDictionary<string, bool> _held = new();
    private readonly ManualClock _clock;
    private Relay? _relay;
    private bool _isDown;
    private bool _isHung;

    internal BackendControl(Driver driver)
    {
        _clock = driver.WallClock;
        driver.Options = driver.Options with { Configure = driver.Options.Configure + Attach };
        if (Host.Current != null)
        {
            Attach();
        }
    }

    /// <summary>Every request since this control was first asked for, but for those refused during an outage.</summary>
    public IReadOnlyList<SeenRequest> Requests => [.. _requests];

    /// <summary>Connections are refused from now on, and the device soon reports no network.</summary>
    public void TakeDown() => SetDown(true);

    /// <summary>
    /// Connections are accepted from now on and never answered: the device stays online, and every request hangs until
    /// its time-out on the game's clock.
    /// </summary>
    public void Hang()
    {
        _isHung = true;
        HoldOn("/");
        SetDown(false);
    }

    /// <summary>Never answers the paths that begin with <paramref name="path"/>: each such request waits for its time-out on the game's clock.</summary>
    public void Hold(string path)
    {
        HoldOn(path);
        Answer(path, context => Task.Delay(Timeout.Infinite, context.RequestAborted));
    }

    /// <summary>Serves the paths that begin with <paramref name="path"/>, but answers each one <paramref name="delay"/> late on the game's clock.</summary>
    public void AnswerLate(string path, TimeSpan delay)
    {
        HoldOn(path);
        Answer(path, context => _relay!.ForwardLateAsync(context, _clock.GetUtcNow() + delay, _clock));
    }

    /// <summary>Ends an outage, a hang and every fault.</summary>
    public void BringBack()
    {
        _faults.Clear();
        _held.Clear();
        _isHung = false;
        if (Host.Current != null)
        {
            Network.ReleaseHolds();
        }

        SetDown(false);
    }

    /// <summary>Answers the paths that begin with <paramref name="path"/> in the backend's place.</summary>
    public void Answer(string path, int status, string body = "") => Answer(path, context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    });

    /// <summary>The handler runs on a server thread. Of several paths that match, the longest wins.</summary>
    public void Answer(string path, RequestDelegate handler) => _faults[path] = handler;

    /// <summary>Answers 200 and ends the connection in the middle of the body.</summary>
    public void CutShort(string path) => Answer(path, context =>
    {
        context.Response.ContentLength = 1000;
        return context.Response.WriteAsync("half");
    });

    private void HoldOn(string path)
    {
        _held[path] = true;
        if (Host.Current != null)
        {
            Network.Hold(EmbeddedBackend.HostName, path);
        }
    }

    private void SetDown(bool isDown)
    {
        _isDown = isDown;
        if (Host.Current != null)
        {
            Network.Route(EmbeddedBackend.HostName, isDown ? _relay!.DeadEnd : _isHung ? _relay!.Silence : _relay!.Address);
        }
    }

    private void Attach()
    {
        _relay = new Relay(this, Services.Get<EmbeddedBackend>().Address);
        Services.Register(_relay);
        foreach (var path in _held.Keys)
        {
            Network.Hold(EmbeddedBackend.HostName, path);
        }

        SetDown(_isDown);
    }

    private sealed class Relay : IDisposable
    {
        private const int SilenceBacklog = 512;

        private readonly BackendControl _control;
        private readonly IPEndPoint _backend;
        private readonly LoopbackServer _server;
        private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });

        // Bound but not listening: it refuses connections, and nobody else can take its port.
        private readonly Socket _deadEnd = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        // Listening but never accepting: the system completes each connection, and nothing ever reads or answers.
        private readonly Socket _silence = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public Relay(BackendControl control, IPEndPoint backend)
        {
            _control = control;
            _backend = backend;
            _deadEnd.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            _silence.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            _silence.Listen(SilenceBacklog);
            _server = new LoopbackServer(error => HostLog.Exception(error), builder =>
            {
                var app = builder.Build();
                app.Run(HandleAsync);
                return app;
            }, HostLog.Warning);
        }

        public IPEndPoint Address => _server.Address;

        public IPEndPoint DeadEnd => (IPEndPoint)_deadEnd.LocalEndPoint!;

        public IPEndPoint Silence => (IPEndPoint)_silence.LocalEndPoint!;

        public void Dispose()
        {
            _server.Dispose();
            _client.Dispose();
            _deadEnd.Dispose();
            _silence.Dispose();
        }

        private async Task HandleAsync(HttpContext context)
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            var headers = context.Request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            var request = new SeenRequest(context.Request.Method, target, headers, body.ToArray());
            _control._requests.Enqueue(request);
            context.Items[typeof(SeenRequest)] = request;

            var fault = _control._faults
                .Where(entry => target.StartsWith(entry.Key, StringComparison.Ordinal))
                .OrderByDescending(entry => entry.Key.Length)
                .FirstOrDefault().Value;
            await (fault?.Invoke(context) ?? ForwardAsync(request, context.Response));
        }

        /// <summary>The backend does its work at once; its answer waits until the clock is past <paramref name="due"/>.</summary>
        public Task ForwardLateAsync(HttpContext context, DateTimeOffset due, ManualClock clock) =>
            ForwardAsync((SeenRequest)context.Items[typeof(SeenRequest)]!, context.Response, clock.WhenPast(due, context.RequestAborted));

        private async Task ForwardAsync(SeenRequest request, HttpResponse response, Task? answerAfter = null)
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), $"http://{_backend}{request.Target}");
            message.Content = new ByteArrayContent(request.Body);
            foreach (var (name, value) in request.Headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content.Headers.TryAddWithoutValidation(name, value);
                }
            }

            using var answer = await _client.SendAsync(message);
            var body = await answer.Content.ReadAsByteArrayAsync();
            await (answerAfter ?? Task.CompletedTask);
            response.StatusCode = (int)answer.StatusCode;
            response.ContentType = answer.Content.Headers.ContentType?.ToString();
            response.ContentLength = body.Length;
            await response.Body.WriteAsync(body);
        }
    }
}
