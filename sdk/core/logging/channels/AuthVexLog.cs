namespace Tarvex.Logging;

/// <summary>The log of the account client.</summary>
public sealed class AuthVexLog() : LogChannel<AuthVexLog>("TarvexAuth", LevelPolicy.QuietInProduction, "docs/architecture.md");
