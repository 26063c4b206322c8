namespace Rimfall.Data;

/// <summary>A named ability of a part. No table of these is loaded.</summary>
public sealed class PartsSkill : TableRow
{
    public int PartsId { get; init; }

    public ItemGrade Grade { get; init; }

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public StatType[] StatType { get; init; } = [];

    public float[] StatPercent { get; init; } = [];

    public int Skill { get; init; }
}
