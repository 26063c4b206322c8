/*
 * Columns add a formatted message here for each cell they reject, and the reading goes on.
 * ThrowIfHasValues then joins the messages into one warning and empties the list, so it has to run
 * once per table to keep the messages of two tables apart.
 */
using System.Globalization;

namespace Tarvex.Table.LittleCsv;

/// <summary>Gathers the cells that did not convert, for one warning a table.</summary>
internal static class InvalidValueCapture
{
    private static List<string> Messages => HostLocal<State>.Value.Messages;

    public static void EnumParseFailed(string path, Type type, string value) =>
        Add(StringResources.EnumTryParseFailed, path, type.Name, value);

    public static void TryParseFailed(string path, Type type, string value) =>
        Add(StringResources.TryParseFailed, path, type.Name, value);

    public static void ArrayParseFailed(string table, Type type, string column, string value) =>
        Add(StringResources.ArrayParseFailed, table, type.FullName, column, value);

    public static void OutOfRange(string path, object value, object? min, object? max) =>
        Add(StringResources.ValueOutOfRange, path, value, min, max);

    /// <summary>Despite its name this only warns: the table still loads.</summary>
    public static void ThrowIfHasValues()
    {
        if (Messages.Count > 0)
        {
            var text = $"{StringResources.InvalidValuesExceptionHeadline}\n{string.Join('\n', Messages)}\n";
            // Cleared after the text is built but before logging, so the messages are not carried
            // over even if the logging call raises.
            Messages.Clear();
            TableLog.Warning(text);
        }
    }

    /// <summary>
    /// A null argument prints as nothing: with a minimum of 10 and no maximum, the range reads (10
    /// ~ ).
    /// </summary>
    private static void Add(string format, params object?[] values) =>
        Messages.Add(string.Format(CultureInfo.InvariantCulture, format, values));

    private sealed class State
    {
        public List<string> Messages { get; } = [];
    }
}
