/*
 * Adapts the static TarvexInternet watcher to the interface: creating an instance starts the
 * checking loop, and IsConnected returns the cached result instead of probing the network.
 */
using Tarvex.Networking;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The shared connectivity watcher, whose checking loop this starts.</summary>
public sealed class InternetConnectivity : IInternetConnectivity
{
    private readonly TarvexInternet _internet = TarvexInternet.StaticShared;

    public InternetConnectivity() => _internet.StartCheckingLoop(TarvexInternet.DefaultCheckingInterval);

    /// <summary>
    /// Handlers sit on the shared watcher itself, so one that is not removed outlives this object.
    /// </summary>
    public event Action? ConnectedEvent
    {
        add => _internet.OnConnected += value;
        remove => _internet.OnConnected -= value;
    }

    public bool IsConnected => _internet.CachedConnectivity;
}
