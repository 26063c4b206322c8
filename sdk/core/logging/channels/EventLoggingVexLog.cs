namespace Tarvex.Logging;

/// <summary>The log of game-event logging.</summary>
public sealed class EventLoggingVexLog()
    : LogChannel<EventLoggingVexLog>("EventLogging", LevelPolicy.QuietInProduction, "docs/architecture.md");
