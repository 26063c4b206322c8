namespace Rimfall.Data;

/// <summary>What a part adds from a grade upwards.</summary>
public sealed class PartsAbility : TableRow
{
    public int PartsId { get; init; }

    public ItemGrade Grade { get; init; }

    public StatType[] StatType { get; init; } = [];

    public float[] StatPercent { get; init; } = [];

    /// <summary>0 for none.</summary>
    public int Skill { get; init; }
}
