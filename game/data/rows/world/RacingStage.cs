namespace Rimfall.Data;

/// <summary>A race's prizes, the winner's first.</summary>
public sealed class RacingStage : TableRow
{
    public int StageId { get; init; }

    public int[] RacingReward { get; init; } = [];

    public int[] RacingRewardValue { get; init; } = [];
}
