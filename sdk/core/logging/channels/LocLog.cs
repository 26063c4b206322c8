namespace Tarvex.Logging;

/// <summary>The log of the localisation tables.</summary>
public sealed class LocLog() : LogChannel<LocLog>("Localization", LevelPolicy.QuietInProduction, "docs/architecture.md");
