/*
 * Decides where requests go and through which client: HttpTransfer.Start asks IsHeld about the URL
 * as written, then Resolve, and its worker passes the resolved address to ClientFor. The first
 * Watch starts an endless loop that times connects with Ping, which uses the same routes, and sets
 * IsReachable.
 */
using System.Net;

namespace Engine.Devices;

/// <summary>The host's routes, connection pools and reachability probe.</summary>
internal sealed class NetworkState : IDisposable
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private const float ProbeSeconds = 3;

    private readonly Dictionary<string, IPEndPoint> _routes = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Host, string Path)> _held = [];
    private readonly Lazy<HttpMessageInvoker> _direct = new(() => CreateClient(useProxy: false));
    private readonly Lazy<HttpMessageInvoker> _proxied = new(() => CreateClient(useProxy: true));
    private string? _watched;
    private bool _routesChanged;

    public bool IsReachable { get; private set; } = true;

    public void Route(string host, IPEndPoint address)
    {
        _routes[host] = address;
        _routesChanged = true;
    }

    public void Hold(string host, string path) => _held.Add((host, path));

    public void ReleaseHolds() => _held.Clear();

    /// <summary>
    /// The path is a case-sensitive prefix, so holding /poll also holds /polling.
    /// </summary>
    public bool IsHeld(Uri uri) => _held.Exists(held =>
        held.Host.Equals(uri.Host, StringComparison.OrdinalIgnoreCase) && uri.AbsolutePath.StartsWith(held.Path, StringComparison.Ordinal));

    /// <summary>
    /// The route's port replaces the URL's: a request naming 9000 goes to a routed 8080.
    /// </summary>
    public Uri Resolve(Uri uri) =>
        _routes.TryGetValue(uri.Host, out var address) ? new Uri($"{uri.Scheme}://{address}{uri.PathAndQuery}") : uri;

    /// <summary>A system proxy cannot reach this machine's loopback, and must not see what is sent there.</summary>
    public HttpMessageInvoker ClientFor(Uri uri) => uri.IsLoopback ? _direct.Value : _proxied.Value;

    /// <summary>
    /// A later call only swaps the target, which the running loop reads at its next probe.
    /// </summary>
    public void Watch(string target)
    {
        var isFirst = _watched == null;
        _watched = target;
        if (isFirst)
        {
            ProbeAsync().Forget();
        }
    }

    public void Dispose()
    {
        // Reading Value on an unused client would create it just to dispose it.
        foreach (var client in new[] { _direct, _proxied }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    private static HttpMessageInvoker CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, ConnectTimeout = ConnectTimeout });

    private async Task ProbeAsync()
    {
        while (true)
        {
            // Cleared before Ping resolves its target, so a route set during the probe still cuts
            // the wait short.
            _routesChanged = false;
            using (var ping = new Ping(_watched!))
            {
                await ping.Completion;
                IsReachable = ping.Milliseconds > 0;
            }

            var due = Clock.RealTime + ProbeSeconds;
            await MainLoop.Until(() => _routesChanged || Clock.RealTime >= due);
        }
    }
}
