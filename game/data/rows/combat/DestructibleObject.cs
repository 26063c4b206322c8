using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>An obstacle that can be shot to pieces.</summary>
public sealed class DestructibleObject : TableRow
{
    public DestructibleObjectType Type { get; init; }

    [Range(Above = 0)]
    public float Hp { get; init; }

    [RowOf(typeof(Item))]
    public int[] RewardId { get; init; } = [];

    /// <summary>The first value is the gold that a cash vehicle carries.</summary>
    [Range(Min = 0)]
    public int[] RewardValue { get; init; } = [];
}
