using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A recurring group of monsters.</summary>
public sealed class Wave : TableRow
{
    /// <summary>The wave is active beyond this distance.</summary>
    [Range(Min = 0)]
    public int StartPos { get; init; }

    [RowOf(typeof(Creature))]
    public int[] Monster { get; init; } = [];

    [PairsWith(nameof(Monster))]
    [Range(Min = 1)]
    public int[] MonsteCount { get; init; } = [];

    /// <summary>Spacing along the road, in units.</summary>
    [Range(Min = 0)]
    public float MinSpawnInterval { get; init; }

    [Range(Min = 0)]
    public float MaxSpawnInterval { get; init; }

    /// <summary>Time between two groups, in seconds.</summary>
    [Range(Min = 0)]
    public float MinSpawnDelay { get; init; }

    [Range(Min = 0)]
    public float MaxSpawnDelay { get; init; }

    /// <summary>Monsters gain a level every so many units; never when 0.</summary>
    [Range(Min = 0)]
    public float LevelUpDistance { get; init; }

    /// <summary>Added to every count once for each <see cref="AddCountDistance"/> travelled.</summary>
    [Range(Min = 0)]
    public int AddCount { get; init; }

    [Range(Above = 0)]
    public float AddCountDistance { get; init; }
}
