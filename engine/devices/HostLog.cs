namespace Engine.Devices;

/// <summary>The host's console. Any thread may write; entries also go to a bounded file in the data folder.</summary>
public static class HostLog
{
    private static readonly Lock Gate = new();
    private static LogFile? file;

    /// <summary>Raised on the writing thread. It outlives the host, so a listener must unsubscribe.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    public static void Exception(Exception error, string? source = null) =>
        Write(new LogEntry(LogKind.Exception, source is null ? error.Message : $"{source}: {error.Message}", error));

    internal static void OpenFile(string folder)
    {
        lock (Gate)
        {
            file = new LogFile(folder);
        }
    }

    internal static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            file?.Append($"{Clock.UtcNow:s} {entry}\n");
        }

        Written?.Invoke(entry);
    }
}
