namespace Rimfall.Data;

/// <summary>A bike's stats as named columns. No table of these is loaded.</summary>
public sealed class BikeStat : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string PrefabName { get; init; } = "";

    public float MaxHp { get; init; }

    public float AtkPower { get; init; }

    public float MaxSpeed { get; init; }

    public float RotateSpeed { get; init; }

    public float CollisionDamage { get; init; }

    public float CollisionDamageReduction { get; init; }

    public float Frequency { get; init; }
}
