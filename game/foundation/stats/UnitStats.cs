namespace Rimfall.Foundation;

/// <summary>A unit's stats. A unit has only those that its template lists; changing any other does nothing.</summary>
public sealed class UnitStats
{
    public List<StatEntry> StatEntries = [];

    private readonly Dictionary<StatType, Stat> statDict = [];

    /// <summary>Builds the table anew. It shares the entries' records, so earlier changes stay.</summary>
    public void Initialize()
    {
        statDict.Clear();
        foreach (var entry in StatEntries)
        {
            statDict[entry.StatType] = entry.Stat;
        }
    }

    public float GetStatValue(StatType type) => Find(type)?.FinalValue ?? 0;

    public void SetBaseValue(StatType type, float value) => Find(type)?.BaseValue = value;

    public void AddFlatModifier(StatType type, float value) => Find(type)?.FlatModifier += value;

    public void AddPercentageModifier(StatType type, float value) => Find(type)?.PercentageModifier += value;

    private Stat? Find(StatType type) => statDict.GetValueOrDefault(type);

    /// <summary>
    /// A stat and its kind. A template writes <c>{StatType: Attack, Stat: 10}</c>, or the kind alone for a stat of 0.
    /// </summary>
    public sealed class StatEntry
    {
        public StatType StatType;
        public Stat Stat = new();

        public static StatEntry Parse(string text) => new() { StatType = Enum.Parse<StatType>(text) };
    }
}
