/*
 * Converts a cell to an enum value; Parse also serves the elements of ArrayColumn.
 */
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>Exact member names, or any number.</summary>
internal sealed class EnumColumn(Type enumType, PropertyInfo property, IColumn? parent) : Column(property, parent)
{
    /// <summary>
    /// Matching is case-sensitive, and a number passes even when no member has that value.
    /// </summary>
    public static object? Parse(Type enumType, string text) => Enum.TryParse(enumType, text, out var value) ? value : null;

    protected override object? Convert(object row, string cell)
    {
        var text = cell.Trim();
        var value = Parse(enumType, text);
        // An empty or blank cell leaves the property at its default without a report.
        if (value == null && text.Length > 0)
        {
            InvalidValueCapture.EnumParseFailed(this.GetFullPath(), enumType, text);
        }

        return value;
    }
}
