namespace Rimfall.Data;

/// <summary>A bike that can be owned.</summary>
public sealed class Bike : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string Icon { get; init; } = "";

    public string BikePrefab { get; init; } = "";

    public ItemGrade Grade { get; init; }

    public StatType[] StatType { get; init; } = [];

    public float[] StatPercent { get; init; } = [];

    public int[] Skill { get; init; } = [];

    /// <summary>The price is the first item and the first amount.</summary>
    public int[] MaterialId { get; init; } = [];

    public int[] MaterialValue { get; init; } = [];
}
