namespace Tarvex.Table.LittleCsv;

/// <summary>A cursor over the header's cells, which are neither trimmed nor unquoted.</summary>
internal sealed class CsvHeaderReader
{
    private readonly string[] tokens;

    public CsvHeaderReader(string headerLine) => tokens = headerLine.Split(',');

    /// <summary>A cursor of its own over the cells from the parent's position on.</summary>
    public CsvHeaderReader(CsvHeaderReader parent, int offset) => tokens = parent.tokens[(parent.Index + offset)..];

    public int Index { get; private set; }

    public int Count => tokens.Length;

    public bool CanRead => Index < Count;

    public string Peek() => tokens[Index];

    public bool MoveNext(int step = 1)
    {
        Index += step;
        return CanRead;
    }

    public ReadOnlySpan<string> Slice(int start, int length) => tokens.AsSpan(start, length);

    public string GetRemainHeader(string separator) => string.Join(separator, tokens.Skip(Index));
}
