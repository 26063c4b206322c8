/*
 * Keeps the lookup tables that turn the ids and group names in table cells into rows of one type.
 * AddRange fills them while tables load, the Bind methods read them once the rows are in, and
 * Release empties them. Each row type has its own set, held through HostLocal. An id or group that
 * is not found becomes a diagnostic and a null, not an exception.
 */
namespace Tarvex.Table.Data.Internals;

/// <summary>The rows of one type that references can name, for the length of one load.</summary>
internal static class ReferenceBinder<TTableData> where TTableData : class, ITableData
{
    private static Tables Current => HostLocal<Tables>.Value;

    private static string Name => typeof(TTableData).Name;

    public static void MapInitialize()
    {
        Current.stringMap = [];
        // A map left null is one this type does not use, and AddRange passes over it.
        Current.groupMap = typeof(TTableData).IsAssignableTo(typeof(IGroupingData)) ? [] : null;
        Current.idMap = typeof(TTableData).IsAbstract ? [] : null;
    }

    /// <summary>An abstract type gathers the rows of all its subtypes.</summary>
    public static void AddRange(TTableData[]? rows)
    {
        if (rows == null)
        {
            return;
        }

        var tables = Current;
        // A concrete type is initialized by ReferenceBinderHelper just before this call. An
        // abstract type is set up here by its first subtype, and later subtypes add to the same
        // tables.
        if (tables.stringMap == null)
        {
            MapInitialize();
        }

        tables.source = typeof(TTableData).IsAbstract ? [.. tables.source, .. rows] : rows;
        foreach (var row in rows)
        {
            // Add raises on a duplicate, so a StringId must be unique within the type and, for an
            // abstract type, across its subtypes; the same then goes for Id.
            tables.stringMap!.Add(row.StringId, row);
            tables.idMap?.Add(row.Id, row);
        }

        if (tables.groupMap != null)
        {
            foreach (var group in rows.GroupBy(row => ((IGroupingData)row).GroupId))
            {
                tables.groupMap.Add(group.Key, [.. group]);
            }
        }
    }

    public static DataContainer<TTableData> MakeContainer() =>
        typeof(TTableData).IsAbstract
            ? DataContainer<TTableData>.FromRows(Current.source)
            : throw TableLog.Fatal(
                new InvalidOperationException($"{nameof(MakeContainer)} unexpected type!. {typeof(TTableData).FullName}"));

    public static void Bind(string? id, ref TTableData? row)
    {
        if (!string.IsNullOrEmpty(id))
        {
            row = FindOrReport(id, Name);
        }
    }

    /// <summary>
    /// The result keeps one place per id: if x is unknown, the ids a, x, b give row a, null, row b.
    /// Null ids give an empty array.
    /// </summary>
    public static void BindArray(IReadOnlyList<string>? ids, ref IReadOnlyList<TTableData?>? rows) =>
        rows = (ids ?? []).Select(id => FindOrReport(id, Name + " Array item")).ToArray();

    public static void BindGroup(string? group, ref IReadOnlyList<TTableData?>? rows)
    {
        if (string.IsNullOrEmpty(group))
        {
            return;
        }

        // Rows that name the same group share one array.
        rows = Current.groupMap?.GetValueOrDefault(group);
        if (rows == null)
        {
            DiagnasticReporter.Report($"not found {Name} group. group:{group}");
        }
    }

    public static void Release()
    {
        Current.source = [];
        Current.stringMap = null;
        Current.groupMap = null;
        Current.idMap = null;
    }

    private static TTableData? FindOrReport(string id, string what)
    {
        var row = Current.stringMap?.GetValueOrDefault(id);
        if (row == null)
        {
            DiagnasticReporter.Report($"not found {what}. id:{id}");
        }

        return row;
    }

    private sealed class Tables
    {
        public TTableData[] source = [];
        public Dictionary<string, TTableData>? stringMap;
        public Dictionary<string, TTableData[]>? groupMap;
        public Dictionary<int, TTableData>? idMap;
    }
}
