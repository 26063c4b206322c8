using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>The stats that all parts of one slot and grade share.</summary>
public sealed class PartsGradeStat : TableRow
{
    public PartsType PartsType { get; init; }

    public ItemGrade Grade { get; init; }

    public StatType[] StatType { get; init; } = [];

    /// <summary>At level 1.</summary>
    [PairsWith(nameof(StatType))]
    [Range(Min = 0)]
    public float[] StatValue { get; init; } = [];

    /// <summary>Added for each level above 1.</summary>
    [PairsWith(nameof(StatType))]
    [Range(Min = 0)]
    public float[] LevelUpStatValue { get; init; } = [];

    [Range(Min = 1)]
    public int MaxLevel { get; init; }
}
