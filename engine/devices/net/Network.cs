using System.Net;

namespace Engine.Devices;

/// <summary>The network as the application sees it.</summary>
public static class Network
{
    /// <summary>Whether the watched host answered its last probe; true while none is watched.</summary>
    public static bool IsReachable => HostLocal<NetworkState>.Value.IsReachable;

    /// <summary>Starts probing a host, or host:port, every few seconds for <see cref="IsReachable"/>.</summary>
    public static void Watch(string target) => HostLocal<NetworkState>.Value.Watch(target);

    /// <summary>Sends requests and pings for a host name to a fixed address, whatever port they name.</summary>
    public static void Route(string host, IPEndPoint address) => HostLocal<NetworkState>.Value.Route(host, address);

    /// <summary>
    /// Says that the peer at a host holds the requests whose path begins with <paramref name="path"/> and answers them late
    /// or never, as a test's silent server does. They are sent as ever, but no headless frame waits for them, so that their
    /// time-outs come on the host's clock while every other piece of work is still waited for.
    /// </summary>
    public static void Hold(string host, string path) => HostLocal<NetworkState>.Value.Hold(host, path);

    public static void ReleaseHolds() => HostLocal<NetworkState>.Value.ReleaseHolds();
}
