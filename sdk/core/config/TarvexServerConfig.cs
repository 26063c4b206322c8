namespace Tarvex.Config;

/// <summary>Where the core services find their servers (docs/servers.md).</summary>
public sealed class TarvexServerConfig : ZombieObject<TarvexServerConfig>
{
    private static readonly TarvexServerConfig NoServers = new();

    /// <summary>Without the asset every address is empty, and the services behave as they do offline.</summary>
    public static TarvexServerConfig Current => GetOrLoad() ?? NoServers;

    /// <summary>Empty goes straight to <see cref="TimeUrl"/>.</summary>
    [Authored] public string NtpHost { get; private set; } = "";

    [Authored] public int NtpPort { get; private set; } = 123;

    [Authored] public string TimeUrl { get; private set; } = "";

    /// <summary>A host, or host:port, that accepts a TCP connection while the device is online.</summary>
    [Authored] public string PingTarget { get; private set; } = "";

    /// <summary>How long a request of the JSON client may wait for its whole answer, so that a server that hangs counts as out of reach.</summary>
    [Authored] public int RequestTimeoutSeconds { get; private set; } = 15;

    [Authored] public string StoreRoot { get; private set; } = "";

    [Authored] public string StoreBucket { get; private set; } = "";

    /// <summary>The address to register an object-store client with.</summary>
    public string StoreBaseUrl => $"{StoreRoot.TrimEnd('/')}/v0/b/{StoreBucket}";
}
