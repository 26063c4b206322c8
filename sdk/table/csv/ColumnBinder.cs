namespace Tarvex.Table.LittleCsv;

/// <summary>Which header cells belong to one column in one table text.</summary>
internal sealed class ColumnBinder(IColumn column)
{
    private readonly ColumnBinder[] children = [.. column.Children.Select(child => new ColumnBinder(child))];
    private Range? index;

    public IColumn Column => column;

    public bool IsBound => index != null;

    public IEnumerable<ColumnBinder> Flatten() => children.SelectMany(child => child.Flatten()).Prepend(this);

    /// <summary>On success the reader stands on the last cell taken.</summary>
    public bool TryConsumeHeader(CsvHeaderReader header)
    {
        var width = IsBound ? 0 : MeasureWidth(header);
        if (width == 0)
        {
            return false;
        }

        var start = header.Index;
        header.MoveNext(width - 1);
        while (column.IsArray && header.Index + width < header.Count
            && header.Slice(header.Index + 1, width).SequenceEqual(header.Slice(start, width)))
        {
            header.MoveNext(width);
        }

        index = start..(header.Index + 1);
        return true;
    }

    public void BindValue(object row, string[] cells)
    {
        if (index is { } range)
        {
            column.Setter(row, cells.AsSpan(range));
        }
    }

    private int MeasureWidth(CsvHeaderReader header)
    {
        if (children.Length == 0)
        {
            return column.Name == header.Peek() ? 1 : 0;
        }

        var inner = new CsvHeaderReader(header, offset: 0);
        while (inner.CanRead && children.Any(child => child.TryConsumeHeader(inner)))
        {
            inner.MoveNext();
        }

        return inner.Index;
    }
}
