using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A skill or a stat raise that a character gains at a level.</summary>
public sealed class CharacterAbility : TableRow
{
    [RowOf(typeof(Character))]
    public int CharacterId { get; init; }

    [Range(Min = 1)]
    public int Level { get; init; }

    /// <summary>0 for none.</summary>
    [RowOf(typeof(Skill), ZeroIsNone = true)]
    public int Skill { get; init; }

    public StatType[] StatType { get; init; } = [];

    /// <summary>Fractions: 0.05 is five percent.</summary>
    [PairsWith(nameof(StatType))]
    [Range(Above = -1)]
    public float[] StatPercent { get; init; } = [];
}
