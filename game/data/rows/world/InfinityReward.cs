/*
 * Sets the items and experience that a stage pays at one distance, so each further distance takes
 * a row of its own.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>What the endless mode pays for passing a distance.</summary>
public sealed class InfinityReward : TableRow
{
    [RowOf(typeof(Stage))]
    public int StageId { get; init; }

    [Range(Min = 0)]
    public int Distance { get; init; }

    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] Reward { get; init; } = [];

    /// <summary>
    /// Needs one amount for each Reward entry.
    /// </summary>
    [PairsWith(nameof(Reward))]
    [Range(Min = 1)]
    public int[] RewardValue { get; init; } = [];

    [Range(Min = 0)]
    public int Exp { get; init; }
}
