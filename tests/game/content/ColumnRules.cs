using System.Globalization;
using System.Reflection;
using Rimfall.Data;
using Tarvex.Table;
using Tarvex.Table.Data;
using Tarvex.Table.Extension.Localization;
using Tarvex.Table.LittleCsv;

namespace Rimfall.Tests.Content;

/// <summary>
/// Holds every row of every table to the rules that its row type states beside its columns: ranges, ids of other tables' rows,
/// arrays read side by side, lengths, text keys, content names and the names of enumeration members; and every id, and every text
/// id, to being its row's own.
/// </summary>
internal static class ColumnRules
{
    /// <summary>
    /// A table as the check sees it: its file, for the messages, and its rows in the file's order; with <see cref="Cells"/>, each
    /// row's cells as written, by column, so that a cell which the reader could not convert, and left at 0, is told as written;
    /// <see cref="Separator"/> splits an array's cell.
    /// </summary>
    public sealed record Table(
        string File, IReadOnlyList<TableRow> Rows, IReadOnlyList<Dictionary<string, string>>? Cells = null, char Separator = '|');

    /// <summary>One broken rule: the file, the row, the column and what is wrong; a file that cannot be read has no row.</summary>
    public sealed record Broken(string File, TableRow? Row, string Column, string Problem)
    {
        public override string ToString() =>
            Row == null ? $"{File}: {Problem}" : $"{File}, row {Row.Id} ({Row.StringId}), {Column}: {Problem}";
    }

    /// <summary>What content is there to be named: a text key, or a content file by its path without extension.</summary>
    public sealed record Names(Func<string, bool> HasText, Func<string, bool> HasAsset);

    /// <summary>The broken rules of the shipped tables. It needs a host, for the reader's settings and the texts.</summary>
    public static List<Broken> Shipped()
    {
        var broken = new List<Broken>();
        var tables = ReadShipped(Sources.TableFolder(), broken);
        var keys = LocalizationData.Instance.Keys.ToHashSet();
        var assets = Sources.Assets().ToHashSet();
        broken.AddRange(Check(tables, new Names(keys.Contains, assets.Contains)));
        return broken;
    }

    /// <summary>Reads the shipped tables with the game's reader, each file alone, so that one which the game refuses is read too.</summary>
    private static Dictionary<Type, Table> ReadShipped(string folder, List<Broken> unreadable)
    {
        var tables = new Dictionary<Type, Table>();
        foreach (var rowType in typeof(TableDataCenter).GetProperties().Select(property => property.PropertyType.GenericTypeArguments[0]))
        {
            var file = Path.Join(folder, rowType.Name + ".csv");
            var shown = $"content/TableData/{rowType.Name}.csv";
            try
            {
                var read = typeof(CsvConvert).GetMethod(nameof(CsvConvert.DeserializeArray))!.MakeGenericMethod(rowType);
                var text = File.ReadAllText(file);
                var rows = (Array)read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text, null], null)!;
                tables[rowType] = new Table(shown, [.. rows.Cast<TableRow>()], CellsAsWritten(text, rows.Length),
                    TarvexTableSetting.Instance.CustomArraySegment);
            }
            catch (Exception error) when (error is IOException or CsvConvertException or ArgumentException)
            {
                unreadable.Add(new Broken(shown, null, "", error.Message.ReplaceLineEndings(" ")));
            }
        }

        return tables;
    }

    /// <summary>The records' cells by header name, where each record is one line, as in every shipped table; else none.</summary>
    private static List<Dictionary<string, string>>? CellsAsWritten(string text, int rowCount)
    {
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var records = lines.Skip(TarvexTableSetting.Instance.DataStartLine - 1).ToList();
        if (text.Contains('"') || records.Count != rowCount)
        {
            return null;
        }

        var header = Array.Find(lines, line => line.Trim().StartsWith("Id,", StringComparison.Ordinal))?.Split(',') ?? [];
        return [.. records.Select(record => header.Zip(record.Split(',')).DistinctBy(cell => cell.First)
            .ToDictionary(cell => cell.First, cell => cell.Second.Trim()))];
    }

    public static List<Broken> Check(IReadOnlyDictionary<Type, Table> tables, Names names)
    {
        var broken = new List<Broken>();
        foreach (var (rowType, table) in tables)
        {
            broken.AddRange(Repeated(table, row => row.Id, "Id"));
            broken.AddRange(Repeated(table, row => row.StringId, "StringId"));
            var columns = rowType.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(column => column.CanWrite).ToList();
            foreach (var (row, place) in table.Rows.Select((row, place) => (row, place)))
            {
                foreach (var column in columns)
                {
                    // A cell that the reader left at 0 is told as written, and not once more as the 0 that it was read as.
                    var written = table.Cells?[place].GetValueOrDefault(column.Name);
                    if (Unconverted(written, column.PropertyType, table.Separator) is { } piece)
                    {
                        broken.Add(new Broken(table.File, row, column.Name, $"'{piece}' is no {KindOf(column.PropertyType)}"));
                        continue;
                    }

                    broken.AddRange(CheckCell(tables, names, table, row, column));
                }
            }
        }

        return broken;
    }

    private static IEnumerable<Broken> Repeated<T>(Table table, Func<TableRow, T> key, string column) =>
        from row in table.Rows
        group row by key(row) into rows
        where rows.Count() > 1
        let problem = $"{Show(rows.Key)} is the {column} of {rows.Count()} rows, where it must be one row's alone"
        select new Broken(table.File, rows.First(), column, problem);

    private static IEnumerable<Broken> CheckCell(IReadOnlyDictionary<Type, Table> tables, Names names, Table table, TableRow row, PropertyInfo column)
    {
        Broken Fault(string problem) => new(table.File, row, column.Name, problem);
        var cell = column.GetValue(row);
        var entries = Entries(cell).ToList();
        var partner = column.GetCustomAttribute<PairsWithAttribute>() is { } pair ? (Array?)ValueOf(row, pair.Column) : null;
        string Entry(int place, object value) => Show(value) + (place < 0 ? "" : partner != null && place < partner.Length
            ? $" (for {Show(partner.GetValue(place)!)})" : $" (entry {place + 1})");

        if (partner != null && cell is Array array && array.Length != partner.Length)
        {
            var with = column.GetCustomAttribute<PairsWithAttribute>()!.Column;
            yield return Fault($"holds {EntryCount(array.Length)}, for the {partner.Length} of {with}, with which it is read side by side");
        }

        if (column.GetCustomAttribute<LengthAttribute>() is { } length && cell is Array counted
            && (counted.Length < length.Min || counted.Length > length.Max))
        {
            var wanted = length.Max == int.MaxValue ? $"at least {length.Min}" : $"from {length.Min} to {length.Max}";
            yield return Fault($"holds {EntryCount(counted.Length)}, where {wanted} belong");
        }

        var range = column.GetCustomAttribute<RangeAttribute>();
        foreach (var (place, value) in entries)
        {
            if (range != null && IsNumber(value) && !range.Holds(Convert.ToDouble(value, CultureInfo.InvariantCulture)))
            {
                yield return Fault($"{Entry(place, value)} is out of range: it must be {range}");
            }

            if (value is Enum member && !member.GetType().IsDefined(typeof(FlagsAttribute)) && Convert.ToInt64(member) != 0
                && !Enum.IsDefined(member.GetType(), member))
            {
                yield return Fault($"{Entry(place, value)} is no {member.GetType().Name}");
            }
        }

        if (column.GetCustomAttribute<RowOfAttribute>() is { } rowOf && Applies(rowOf, row))
        {
            foreach (var (place, value) in entries.Where(entry => rowOf.At < 0 || entry.Place == rowOf.At))
            {
                if (!IsNone(value, rowOf) && !IsRowOf(tables, rowOf.Table, value) && (rowOf.Or == null || !IsRowOf(tables, rowOf.Or, value)))
                {
                    var targets = string.Join(" or ", new[] { rowOf.Table, rowOf.Or }.OfType<Type>().Select(type => $"{type.Name}.csv"));
                    yield return Fault($"{Entry(place, value)} names no row of {targets}");
                }
            }
        }

        if (column.GetCustomAttribute<TextKeyAttribute>() is { } textKey && cell is string key)
        {
            if (key == "" && !textKey.Optional)
            {
                yield return Fault("is empty, where a text key belongs");
            }
            else if (key != "" && !names.HasText(key))
            {
                yield return Fault($"there is no text '{key}'");
            }
        }

        if (column.GetCustomAttribute<AssetAttribute>() is { } asset)
        {
            if (cell is "" && !asset.Optional)
            {
                yield return Fault($"is empty, where the name of one of {asset.Folder} belongs");
            }

            foreach (var (place, name) in entries.Where(entry => entry.Value is string { Length: > 0 }))
            {
                if (!names.HasAsset($"{asset.Folder}/{name}"))
                {
                    yield return Fault($"there is no {asset.Folder}/{name}" + (place < 0 ? "" : $" (entry {place + 1})"));
                }
            }
        }

        if (column.GetCustomAttribute<MemberOfAttribute>() is { } memberOf && cell != null && !(cell is "" && memberOf.Optional)
            && !IsMember(memberOf.Enum, cell))
        {
            yield return Fault($"{Show(cell)} is no {memberOf.Enum.Name}: it must be one of {string.Join(", ", Enum.GetNames(memberOf.Enum))}");
        }
    }

    /// <summary>The first piece of a written cell that the reader cannot convert to the column's kind, as it reads it; or null.</summary>
    private static string? Unconverted(string? written, Type kind, char separator)
    {
        if (string.IsNullOrEmpty(written) || kind == typeof(string) || kind == typeof(string[]) || kind == typeof(bool))
        {
            return null;
        }

        var element = kind.IsArray ? kind.GetElementType()! : kind;
        var pieces = kind.IsArray ? written.Split(separator).Where(piece => piece != "") : [written];
        return pieces.FirstOrDefault(piece => !Converts(piece, element));
    }

    private static bool Converts(string piece, Type kind)
    {
        const NumberStyles whole = NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands;
        return kind == typeof(int) ? int.TryParse(piece.Replace("\"", ""), whole, CultureInfo.InvariantCulture, out _)
            : kind == typeof(float) ? float.TryParse(piece, whole | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _)
            : !kind.IsEnum || long.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                || piece.Trim().Split(',').All(name => Enum.GetNames(kind).Contains(name));
    }

    private static string KindOf(Type kind)
    {
        var element = kind.IsArray ? kind.GetElementType()! : kind;
        return element == typeof(int) ? "whole number" : element == typeof(float) ? "number" : element.Name;
    }

    private static IEnumerable<(int Place, object Value)> Entries(object? cell) => cell switch
    {
        null => [],
        string text => [(-1, text)],
        Array array => array.Cast<object>().Select((value, place) => (place, value)),
        _ => [(-1, cell)],
    };

    private static bool Applies(RowOfAttribute rule, TableRow row) =>
        rule.When == null || Equals(ValueOf(row, rule.When), rule.Is);

    private static object? ValueOf(TableRow row, string column) =>
        (row.GetType().GetProperty(column) ?? throw new InvalidOperationException($"A rule of {row.GetType().Name} names no column {column}."))
        .GetValue(row);

    private static bool IsNone(object value, RowOfAttribute rule) =>
        value is "" || (rule.ZeroIsNone && value is not string && Convert.ToInt64(value, CultureInfo.InvariantCulture) == 0);

    // A table that cannot be read is told as such, and not once more for every id that names one of its rows.
    private static bool IsRowOf(IReadOnlyDictionary<Type, Table> tables, Type target, object value) =>
        !tables.TryGetValue(target, out var table) || table.Rows.Any(row =>
            value is string stringId ? row.StringId == stringId : row.Id == Convert.ToInt64(value, CultureInfo.InvariantCulture));

    // As the game parses it: a member's name, or the number of one.
    private static bool IsMember(Type type, object cell) => cell is string text
        ? Enum.TryParse(type, text, out var member) && Enum.IsDefined(type, member!)
        : Enum.IsDefined(type, Enum.ToObject(type, cell));

    private static string EntryCount(int count) => count == 1 ? "1 entry" : $"{count} entries";

    private static bool IsNumber(object value) => value is int or long or float or double;

    private static string Show(object? value) => value switch
    {
        string text => $"'{text}'",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => $"{value}",
    };
}
