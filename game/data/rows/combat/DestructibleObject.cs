namespace Rimfall.Data;

/// <summary>An obstacle that can be shot to pieces.</summary>
public sealed class DestructibleObject : TableRow
{
    public DestructibleObjectType Type { get; init; }

    public float Hp { get; init; }

    public int[] RewardId { get; init; } = [];

    /// <summary>The first value is the gold that a cash vehicle carries.</summary>
    public int[] RewardValue { get; init; } = [];
}
