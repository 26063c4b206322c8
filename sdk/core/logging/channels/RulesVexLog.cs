namespace Tarvex.Logging;

/// <summary>The log of the secure rules of the serverless login.</summary>
public sealed class RulesVexLog() : LogChannel<RulesVexLog>("SecureRules", LevelPolicy.QuietInProduction);
