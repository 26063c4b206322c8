/*
 * Lists a race's prizes in finishing order, at least three of them, each amount at the same index
 * as its item.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A race's prizes, the winner's first.</summary>
public sealed class RacingStage : TableRow
{
    [RowOf(typeof(Stage))]
    public int StageId { get; init; }

    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 3)]
    public int[] RacingReward { get; init; } = [];

    [PairsWith(nameof(RacingReward))]
    [Range(Min = 1)]
    public int[] RacingRewardValue { get; init; } = [];
}
