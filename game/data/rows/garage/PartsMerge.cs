using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A rung of the merge ladder. Merging at one rung gives the rung with the next id.</summary>
public sealed class PartsMerge : TableRow
{
    public ItemGrade Grade { get; init; }

    [Range(Min = 0)]
    public int Upgrade { get; init; }

    [Range(Min = 0)]
    public int MaterialCount { get; init; }

    /// <summary>The upgrade count that the consumed parts must have.</summary>
    [Range(Min = 0)]
    public int MaterialUpgrade { get; init; }

    /// <summary>Whether they must be the very same part, and not only of its slot and grade.</summary>
    public bool IsSamePart { get; init; }
}
