namespace Tarvex.Scripting.CloudStorage;

/// <summary>The log of the cloud object store.</summary>
public sealed class Logger() : LogChannel<Logger>("Cloud Storage", LevelPolicy.Default, "docs/architecture.md");
