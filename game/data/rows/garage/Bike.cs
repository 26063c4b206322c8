/*
 * Holds a bike's texts, prefab, skills, stat changes and price, the last two as arrays matched by
 * index.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A bike that can be owned.</summary>
public sealed class Bike : TableRow
{
    [TextKey]
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string Icon { get; init; } = "";

    [Asset("Bikes")]
    public string BikePrefab { get; init; } = "";

    public ItemGrade Grade { get; init; }

    public StatType[] StatType { get; init; } = [];

    /// <summary>
    /// An entry may lower its stat: -0.5 is in range, -1 is not.
    /// </summary>
    [PairsWith(nameof(StatType))]
    [Range(Above = -1)]
    public float[] StatPercent { get; init; } = [];

    [RowOf(typeof(Skill))]
    public int[] Skill { get; init; } = [];

    /// <summary>The price is the first item and the first amount.</summary>
    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] MaterialId { get; init; } = [];

    /// <summary>
    /// MaterialId has at least one entry, so a first amount exists too.
    /// </summary>
    [PairsWith(nameof(MaterialId))]
    [Range(Min = 1)]
    public int[] MaterialValue { get; init; } = [];
}
