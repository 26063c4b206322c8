namespace Rimfall.Data;

/// <summary>A recurring group of monsters.</summary>
public sealed class Wave : TableRow
{
    /// <summary>The wave is active beyond this distance.</summary>
    public int StartPos { get; init; }

    public int[] Monster { get; init; } = [];

    public int[] MonsteCount { get; init; } = [];

    /// <summary>Spacing along the road, in units.</summary>
    public float MinSpawnInterval { get; init; }

    public float MaxSpawnInterval { get; init; }

    /// <summary>Time between two groups, in seconds.</summary>
    public float MinSpawnDelay { get; init; }

    public float MaxSpawnDelay { get; init; }

    /// <summary>Monsters gain a level every so many units; never when 0.</summary>
    public float LevelUpDistance { get; init; }

    /// <summary>Added to every count once for each <see cref="AddCountDistance"/> travelled.</summary>
    public int AddCount { get; init; }

    public float AddCountDistance { get; init; }
}
