namespace Tarvex.Table;

/// <summary>The table system's log.</summary>
internal static class TableLog
{
    public static void Warning(string message) => HostLog.Warning(message);

    public static T Fatal<T>(T error) where T : Exception => error;
}
