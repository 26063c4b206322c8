namespace Tarvex.Logging;

/// <summary>The log of the table system.</summary>
public sealed class TableLog() : LogChannel<TableLog>("Table", LevelPolicy.Default, "docs/architecture.md");
