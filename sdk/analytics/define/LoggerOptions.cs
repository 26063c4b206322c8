namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>The sinks that an event goes to. <see cref="Default"/> stands for the configured ones.</summary>
[Flags]
public enum LoggerOptions
{
    Default = 0,
    Console = 1,
    AppsFlyer = 2,
    GoogleCloudLogging = 4,
    FirebaseAnalytics = 8,
    Kafka = 1024,
    All = 0x3FFFFFFF,
}
