/*
 * Parses whole numbers for both integer widths and checks them against the property's
 * CsvConstraintAttribute, if it has one. Text that does not parse and values out of range are
 * reported and leave the property at its default.
 */
using System.Globalization;
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>Whole numbers, with optional group separators and optional bounds.</summary>
internal abstract class IntegerColumn<T> : Column where T : struct, IBinaryInteger<T>
{
    private const NumberStyles Style = NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands;

    private readonly T? min;
    private readonly T? max;

    protected IntegerColumn(PropertyInfo property, IColumn? parent) : base(property, parent)
    {
        var bounds = property.GetCustomAttribute<CsvConstraintAttribute>();
        // Saturating keeps a bound that is too wide for T usable: it becomes T's own smallest or
        // largest value.
        min = bounds?.MinValue is { } low ? T.CreateSaturating(low) : null;
        max = bounds?.MaxValue is { } high ? T.CreateSaturating(high) : null;
    }

    protected override object? Convert(object row, string cell)
    {
        // Returns before the bounds are looked at, so an empty cell gives zero even where the
        // minimum is 1.
        if (cell.Length == 0)
        {
            return T.Zero;
        }

        if (!T.TryParse(ColumnHelper.WithoutQuotes(cell), Style, CultureInfo.InvariantCulture, out var value))
        {
            return ReportUnparsed<T>(cell);
        }

        // A missing bound is replaced by the value itself, which makes its comparison false. Both
        // bounds are inclusive.
        if (value < (min ?? value) || value > (max ?? value))
        {
            InvalidValueCapture.OutOfRange(this.GetFullPath(), value, min, max);
            return null;
        }

        return value;
    }
}

/// <summary>A 32-bit whole number.</summary>
internal sealed class Int32Column(PropertyInfo property, IColumn? parent) : IntegerColumn<int>(property, parent);

/// <summary>A 64-bit whole number.</summary>
internal sealed class Int64Column(PropertyInfo property, IColumn? parent) : IntegerColumn<long>(property, parent);
