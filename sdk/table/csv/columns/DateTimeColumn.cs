/*
 * Converts a cell to a DateTime and reports text that does not parse. ArrayColumn shares Parse but
 * passes its own style.
 */
using System.Globalization;
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>A moment in UTC; an empty cell or "-" is the zero date.</summary>
internal sealed class DateTimeColumn(PropertyInfo property, IColumn? parent) : Column(property, parent)
{
    public static object? Parse(string text, DateTimeStyles style) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, style, out var value) ? value : null;

    /// <summary>
    /// A time without an offset is taken as UTC and one with an offset is shifted, so 09:00 +09:00
    /// becomes 00:00.
    /// </summary>
    protected override object? Convert(object row, string cell) => cell is "" or "-"
        ? default(DateTime)
        : Parse(ColumnHelper.WithoutQuotes(cell), DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal)
            ?? ReportUnparsed<DateTime>(cell);
}
