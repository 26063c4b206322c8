using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>What a part adds from a grade upwards.</summary>
public sealed class PartsAbility : TableRow
{
    [RowOf(typeof(Parts))]
    public int PartsId { get; init; }

    public ItemGrade Grade { get; init; }

    public StatType[] StatType { get; init; } = [];

    [PairsWith(nameof(StatType))]
    [Range(Above = -1)]
    public float[] StatPercent { get; init; } = [];

    /// <summary>0 for none.</summary>
    [RowOf(typeof(Skill), ZeroIsNone = true)]
    public int Skill { get; init; }
}
