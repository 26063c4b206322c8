/*
 * Gives a character's stats at one level as pairs: the value at an index belongs to the type at
 * that index.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A character's own stats at one level.</summary>
public sealed class CharacterLevel : TableRow
{
    [RowOf(typeof(Character))]
    public int CharacterId { get; init; }

    [Range(Min = 1)]
    public int Level { get; init; }

    public StatType[] StatType { get; init; } = [];

    [PairsWith(nameof(StatType))]
    [Range(Min = 0)]
    public float[] StatValue { get; init; } = [];
}
