namespace Tarvex.Logging;

/// <summary>The log of the configuration.</summary>
public sealed class ConfigVexLog() : LogChannel<ConfigVexLog>("Configuration", LevelPolicy.Quiet);
