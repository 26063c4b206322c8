namespace Tarvex.Scripting.TarvexHttp.Logging;

/// <summary>The log of the HTTP client.</summary>
public sealed class TarvexHttpVexLog() : LogChannel<TarvexHttpVexLog>("TarvexHttp", LevelPolicy.QuietInProduction);
