namespace Tarvex.Logging;

/// <summary>The level of a log line; a logger's mask is a set of them.</summary>
[Flags]
public enum LogLevel : byte
{
    None = 0,
    Verbose = 1,
    Debug = 2,
    Info = 4,
    Warning = 8,
    Error = 16,
    Fatal = 32,
    All = 255,
}
