namespace Rimfall.Data;

/// <summary>A monster, mid-boss or boss.</summary>
public sealed class Creature : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string PrefabName { get; init; } = "";

    public ObjectType ObjectType { get; init; }

    public int[] Skill { get; init; } = [];

    public float BaseMaxHp { get; init; }

    /// <summary>Added for each level above 1.</summary>
    public float IncMaxHp { get; init; }

    public float BaseAtkPower { get; init; }

    public float IncAtkPower { get; init; }

    /// <summary>Units a second.</summary>
    public float BaseMoveSpeed { get; init; }

    public int DropFuelCount { get; init; }

    public float DropFuelAmount { get; init; }

    /// <summary>The fraction of a boost's duration that its hit takes away.</summary>
    public float BoostTimeReduction { get; init; }
}
