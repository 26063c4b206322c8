namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The settings asset that names the collector and holds the key of the disk queue.</summary>
public sealed class EventLoggingConfig : ZombieObject<EventLoggingConfig>
{
    public static EventLoggingConfig Current =>
        GetOrLoad()
            ?? throw EventLoggingVexLog.Fatal(new InvalidOperationException($"The asset {nameof(EventLoggingConfig)} is missing."));

    [Authored] public string CollectorBaseUrl { get; private set; } = null!;

    [Authored] public string EncryptionKey { get; private set; } = null!;

    [Authored] public string InitializationVector { get; private set; } = null!;
}
