namespace Rimfall.Progress;

/// <summary>Sums stats into a table whose entries start at 0.</summary>
internal static class StatTable
{
    public static void AddTo(this Dictionary<StatType, float> table, StatType type, float value) =>
        table[type] = table.GetValueOrDefault(type) + value;

    public static void AddEach(this Dictionary<StatType, float> table, IEnumerable<StatType> types, IEnumerable<float> values)
    {
        foreach (var (type, value) in types.Zip(values))
        {
            table.AddTo(type, value);
        }
    }
}
