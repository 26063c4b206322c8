/*
 * Matches the columns of one row type to one table's header, then turns arrays of cells into row
 * objects. BindColumnIndex has to run before ReadRow, because the binders learn from the header
 * which cells are theirs. The same binders then serve each row, and a fresh row object comes from
 * the mapper's Creator.
 */
using System.Text;

namespace Tarvex.Table.LittleCsv;

/// <summary>A row type's columns bound to the header of one table text.</summary>
internal sealed class DataModel(DataTypeMapper mapper)
{
    private readonly ColumnBinder[] binders = [.. mapper.Columns.Select(column => new ColumnBinder(column))];

    public void BindColumnIndex(CsvHeaderReader header, CsvSerializerSettings settings)
    {
        var remaining = binders.Length;
        var unexpected = new List<string>();
        // Ends as soon as as many matches as binders are counted; header cells still unread at
        // that point are examined after the loop.
        for (; header.CanRead && remaining > 0; header.MoveNext())
        {
            if (header.Peek().Contains(settings.SkipColumnPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            if (binders.Any(binder => binder.TryConsumeHeader(header)))
            {
                remaining--;
            }
            else
            {
                unexpected.Add(header.Peek());
            }
        }

        unexpected.AddRange(header.GetRemainHeader(",").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Where(cell => !cell.StartsWith(settings.SkipColumnPrefix, StringComparison.Ordinal)));
        // Works on the flattened binders, so a nested column without a header cell is named by its
        // full path, such as Parent.Child.
        var unbound = binders.SelectMany(binder => binder.Flatten())
            .Where(binder => !binder.IsBound)
            .Select(binder => binder.Column.GetFullPath())
            .ToList();
        // Both lists are complete before this test, so a single exception names the missing and
        // the unexpected columns together.
        if (unbound.Count + unexpected.Count > 0 && settings.MissingMemberHandling != EMissingMemberHandling.IGNORE)
        {
            var message = new StringBuilder().AppendFormat(StringResources.MissingMemberExceptionHeadline, mapper.DataType.Name);
            AppendNames(message, StringResources.RemainUnbindedColumn, unbound);
            AppendNames(message, StringResources.UnexpectedHeader, unexpected);
            throw ThrowHelper.MissingMemeber(message.ToString());
        }
    }

    public object ReadRow(string[] cells)
    {
        var row = mapper.Creator();
        foreach (var binder in binders)
        {
            binder.BindValue(row, cells);
        }

        return row;
    }

    private static void AppendNames(StringBuilder message, string format, List<string> names)
    {
        if (names.Count > 0)
        {
            // The names go into the format's {0} as a new line, a dash and a comma-separated list.
            message.Append('\n').AppendFormat(format, "\n- " + string.Join(", ", names));
        }
    }
}
