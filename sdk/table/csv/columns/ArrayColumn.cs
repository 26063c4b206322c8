/*
 * Fills an array property from a single cell. The base class supplies the working list and the
 * allocator; Convert splits the cell, runs each piece through a parser picked once from the
 * element type, and copies the list into a typed array.
 */
using System.Globalization;
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>One cell split at the array separator. Pieces that do not convert are dropped.</summary>
internal sealed class ArrayColumn(Type elementType, PropertyInfo property, IColumn? parent)
    : ListColumn(elementType, property, parent)
{
    private readonly char separator = TarvexTableSetting.Instance.CustomArraySegment;
    private readonly bool isText = elementType == typeof(string);
    private readonly Func<string, object?> parse = ParserOf(elementType);

    protected override object Convert(object row, string cell)
    {
        // With '|' as separator and int elements, "1| 2|x|" gives [1, 2]: the space is removed, x
        // is reported and dropped, and the empty last piece is dropped silently. String elements
        // keep their spaces.
        var list = StartList();
        var text = ColumnHelper.WithoutQuotes(isText ? cell : cell.Replace(" ", "", StringComparison.Ordinal));
        // Splitting an empty text would yield one empty piece, which a string array would keep as
        // an element, so an empty cell is given no pieces at all.
        foreach (var piece in cell.Length == 0 ? [] : text.Split(separator))
        {
            if (parse(piece) is { } element)
            {
                list.Add(element);
            }
            else if (piece.Length > 0)
            {
                InvalidValueCapture.ArrayParseFailed(row.GetType().Name, Allocator.ElementType, Name, cell);
            }
        }

        return Allocator.ToArray(list);
    }

    /// <summary>
    /// The enum arm must stay first, since an enum's type code is that of its underlying number. An
    /// element type without an arm gets a parser that rejects every piece.
    /// </summary>
    private static Func<string, object?> ParserOf(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => text => EnumColumn.Parse(type, text),
        TypeCode.String => text => text,
        TypeCode.Single => SingleColumn.Parse,
        TypeCode.Int32 => Parse<int>,
        TypeCode.Int64 => Parse<long>,
        TypeCode.Boolean => Parse<bool>,
        TypeCode.DateTime => text => DateTimeColumn.Parse(text, DateTimeStyles.None),
        _ => _ => null,
    };

    private static object? Parse<T>(string text) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
