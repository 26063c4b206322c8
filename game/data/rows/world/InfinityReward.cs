namespace Rimfall.Data;

/// <summary>What the endless mode pays for passing a distance.</summary>
public sealed class InfinityReward : TableRow
{
    public int StageId { get; init; }

    public int Distance { get; init; }

    public int[] Reward { get; init; } = [];

    public int[] RewardValue { get; init; } = [];

    public int Exp { get; init; }
}
