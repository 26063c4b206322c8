using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>One step of the experience curve. The id is the level, and the number of rows the level cap.</summary>
public sealed class CharacterLevelExp : TableRow
{
    public int Level { get; init; }

    /// <summary>The experience needed to leave the level.</summary>
    [Range(Min = 1)]
    public int Exp { get; init; }
}
