using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>The shards that a character's upgrades cost.</summary>
public sealed class CharacterUpgrade : TableRow
{
    [RowOf(typeof(Character))]
    public int CharacterId { get; init; }

    [RowOf(typeof(Item))]
    public int RequiredShardId { get; init; }

    /// <summary>Indexed by the number of upgrades already made.</summary>
    [Range(Min = 1)]
    public int[] RequiredShardValue { get; init; } = [];
}
