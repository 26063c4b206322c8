using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A bike's stats at one level.</summary>
public sealed class BikeLevel : TableRow
{
    [RowOf(typeof(Bike))]
    public int BikeId { get; init; }

    [Range(Min = 1)]
    public int Level { get; init; }

    public StatType[] StatType { get; init; } = [];

    [PairsWith(nameof(StatType))]
    [Range(Above = 0)]
    public float[] StatValue { get; init; } = [];

    /// <summary>The price of the next level is the first item and the first amount.</summary>
    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] MaterialId { get; init; } = [];

    [PairsWith(nameof(MaterialId))]
    [Range(Min = 1)]
    public int[] MaterialValue { get; init; } = [];
}
