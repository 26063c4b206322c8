/*
 * Wraps a table's rows in an id map and adds a second index by StringId. FromRows builds the id
 * map from a sequence and passes it to the constructor, which indexes the same row objects again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Table.Data;

/// <summary>The rows of one table in record order, found by either key.</summary>
public sealed class DataContainer<TTableData> where TTableData : class, ITableData
{
    private readonly IReadOnlyDictionary<int, TTableData> dataMap;
    private readonly Dictionary<string, TTableData> stringMap;

    public DataContainer(IReadOnlyDictionary<int, TTableData> dataMap)
    {
        this.dataMap = dataMap;
        // Raises on a repeated or null StringId. Keys are compared ordinally, so "Sword" and
        // "sword" are two rows.
        stringMap = dataMap.Values.ToDictionary(row => row.StringId, StringComparer.Ordinal);
    }

    public IEnumerable<TTableData> Values => dataMap.Values;

    public int Count => dataMap.Count;

    /// <summary>
    /// Each call makes a new list, so callers should keep the result when looping.
    /// </summary>
    public IReadOnlyList<TTableData> ToList() => dataMap.Values.ToList();

    public bool TryGetData(int id, [NotNullWhen(true)] out TTableData? data) => dataMap.TryGetValue(id, out data);

    public TTableData? GetData(int id) => dataMap.GetValueOrDefault(id);

    /// <summary>
    /// The null test is needed because a dictionary raises on a null key.
    /// </summary>
    public TTableData? GetData(string? stringId) => stringId == null ? null : stringMap.GetValueOrDefault(stringId);

    /// <summary>Keeps the rows' order, and raises on a repeated key.</summary>
    internal static DataContainer<TTableData> FromRows(IEnumerable<TTableData> rows)
    {
        // An ordered dictionary makes the insertion order, and so the record order, a guarantee.
        var map = new OrderedDictionary<int, TTableData>();
        foreach (var row in rows)
        {
            if (!map.TryAdd(row.Id, row))
            {
                throw new ArgumentException(
                    $"An item with the same key has already been added. Key: {row.Id} ({row.DisplayName()})");
            }
        }

        return new DataContainer<TTableData>(map);
    }
}
