namespace Tarvex.Scripting.Splash;

/// <summary>The log of the splash logo.</summary>
public sealed class Logger() : LogChannel<Logger>("Splash", LevelPolicy.Default, "docs/architecture.md");
