namespace Rimfall.Data;

/// <summary>A skill or a stat raise that a character gains at a level.</summary>
public sealed class CharacterAbility : TableRow
{
    public int CharacterId { get; init; }

    public int Level { get; init; }

    /// <summary>0 for none.</summary>
    public int Skill { get; init; }

    public StatType[] StatType { get; init; } = [];

    /// <summary>Fractions: 0.05 is five percent.</summary>
    public float[] StatPercent { get; init; } = [];
}
