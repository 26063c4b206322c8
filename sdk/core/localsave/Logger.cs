namespace Tarvex.Scripting.LocalSave;

/// <summary>The log of local saves.</summary>
public sealed class Logger() : LogChannel<Logger>("Local Save", LevelPolicy.Default, "docs/architecture.md");
