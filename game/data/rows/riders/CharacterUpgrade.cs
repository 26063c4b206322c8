namespace Rimfall.Data;

/// <summary>The shards that a character's upgrades cost.</summary>
public sealed class CharacterUpgrade : TableRow
{
    public int CharacterId { get; init; }

    public int RequiredShardId { get; init; }

    /// <summary>Indexed by the number of upgrades already made.</summary>
    public int[] RequiredShardValue { get; init; } = [];
}
