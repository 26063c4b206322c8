namespace Tarvex.Table.LittleCsv;

/// <summary>
/// Cuts a table text into records and cells. The dialect is the studio's own: empty lines vanish, a cell's leading spaces are
/// dropped, and escapes stay in the value as written.
/// </summary>
internal sealed class CsvStream(string sourceText)
{
    private const char Quote = '"';

    private readonly string[] lines = sourceText.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    private int linePosition;
    private int columnCount;

    public string GetHeaderRow(string firstColumnName)
    {
        var header = Array.Find(lines, line => line.Trim().StartsWith(firstColumnName + ",", StringComparison.Ordinal))
            ?? throw ThrowHelper.NotFoundHeader(firstColumnName);
        columnCount = header.AsSpan().Count(',') + 1;
        return header;
    }

    /// <summary>Makes the next <see cref="Read"/> land on this line, counted from 1.</summary>
    public void SetRow(int count) => linePosition = count - 2;

    public bool Read() => ++linePosition < lines.Length;

    public string[] GetRowData() => Split(AssembleRecord());

    private string AssembleRecord()
    {
        var firstLine = linePosition;
        var record = lines[firstLine];
        while (record.AsSpan().Count(Quote) % 2 == 1)
        {
            if (!Read())
            {
                throw TableLog.Fatal(new ArgumentException($"CSV 파일 읽기에 실패했습니다. line.{firstLine}"));
            }

            record += "\n" + lines[linePosition];
        }

        return record;
    }

    private string[] Split(string record)
    {
        var cells = new List<string>(columnCount);
        var start = 0;
        var inQuotes = false;
        for (var i = 0; i < record.Length; i++)
        {
            switch (record[i])
            {
                case ' ' when i == start:
                    start++;
                    break;
                case '\\' when inQuotes && i + 1 < record.Length && record[i + 1] == Quote:
                    i++;
                    break;
                case Quote:
                    inQuotes = !inQuotes;
                    break;
                case ',' when !inQuotes:
                    cells.Add(BetweenOuterQuotes(record[start..i]));
                    start = i + 1;
                    break;
            }
        }

        if (inQuotes)
        {
            throw TableLog.Fatal(new ArgumentException("invalid csv file format!"));
        }

        // Unlike the others, the last cell is unquoted by its two ends.
        var last = record[start..];
        cells.Add(last.StartsWith(Quote) ? last[1..^1] : last);
        return [.. cells];
    }

    private static string BetweenOuterQuotes(string cell) =>
        cell.Contains(Quote) ? cell[(cell.IndexOf(Quote) + 1)..cell.LastIndexOf(Quote)] : cell;
}
