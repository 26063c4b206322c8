using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A monster, mid-boss or boss.</summary>
public sealed class Creature : TableRow
{
    [TextKey]
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    [Asset("Pools")]
    public string PrefabName { get; init; } = "";

    public ObjectType ObjectType { get; init; }

    [RowOf(typeof(Skill))]
    public int[] Skill { get; init; } = [];

    [Range(Above = 0)]
    public float BaseMaxHp { get; init; }

    /// <summary>Added for each level above 1.</summary>
    [Range(Min = 0)]
    public float IncMaxHp { get; init; }

    [Range(Min = 0)]
    public float BaseAtkPower { get; init; }

    [Range(Min = 0)]
    public float IncAtkPower { get; init; }

    /// <summary>Units a second.</summary>
    [Range(Min = 0)]
    public float BaseMoveSpeed { get; init; }

    public int DropFuelCount { get; init; }

    [Range(Min = 0)]
    public float DropFuelAmount { get; init; }

    /// <summary>The fraction of a boost's duration that its hit takes away.</summary>
    [Range(0, 1)]
    public float BoostTimeReduction { get; init; }
}
