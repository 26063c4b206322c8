namespace Rimfall.Data;

/// <summary>A character's own stats at one level.</summary>
public sealed class CharacterLevel : TableRow
{
    public int CharacterId { get; init; }

    public int Level { get; init; }

    public StatType[] StatType { get; init; } = [];

    public float[] StatValue { get; init; } = [];
}
