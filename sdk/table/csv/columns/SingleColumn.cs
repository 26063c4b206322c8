/*
 * Converts a cell to a float with the invariant culture, so "-1,200.5" is -1200.5 on any machine.
 */
using System.Globalization;
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>A decimal number without exponent or spaces.</summary>
internal sealed class SingleColumn(PropertyInfo property, IColumn? parent) : Column(property, parent)
{
    private const NumberStyles Style = NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands | NumberStyles.AllowDecimalPoint;

    /// <summary>
    /// The finite check turns away NaN, infinity and numbers too large for a float, which would
    /// otherwise parse.
    /// </summary>
    public static object? Parse(string text) =>
        float.TryParse(text, Style, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    protected override object? Convert(object row, string cell) =>
        cell.Length == 0 ? 0f : Parse(cell) ?? ReportUnparsed<float>(cell);
}
