namespace Tarvex.Logging;

/// <summary>The log of server time.</summary>
public sealed class TarvexTimeLog() : LogChannel<TarvexTimeLog>("TarvexTime", LevelPolicy.QuietInProduction, "docs/architecture.md");
