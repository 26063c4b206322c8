namespace Rimfall.Data;

/// <summary>A bike's stats at one level.</summary>
public sealed class BikeLevel : TableRow
{
    public int BikeId { get; init; }

    public int Level { get; init; }

    public StatType[] StatType { get; init; } = [];

    public float[] StatValue { get; init; } = [];

    /// <summary>The price of the next level is the first item and the first amount.</summary>
    public int[] MaterialId { get; init; } = [];

    public int[] MaterialValue { get; init; } = [];
}
