/*
 * Carries one message from HostLog, which hands listeners the record itself and appends its text
 * to the log file.
 */
namespace Engine.Devices;

/// <summary>One entry of the host's console.</summary>
public sealed record LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Exception;

    /// <summary>
    /// An exception adds its full text on further lines, so one entry can span several.
    /// </summary>
    public override string ToString() => Exception is null ? $"[{Kind}] {Message}" : $"[{Kind}] {Message}\n{Exception}";
}

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
