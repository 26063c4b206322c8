using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>The odds and prizes of a roadside slot machine.</summary>
public sealed class SlotMachine : TableRow
{
    /// <summary>One character for each reel: 1 shows the winning symbol, 0 another.</summary>
    public string[] BasicWinId { get; init; } = [];

    [PairsWith(nameof(BasicWinId))]
    [Range(Min = 0)]
    public int[] BasicWinRate { get; init; } = [];

    public SlotMachineItem[] RewardType { get; init; } = [];

    [PairsWith(nameof(RewardType))]
    [Range(Min = 0)]
    public int[] RewardRate { get; init; } = [];

    [PairsWith(nameof(RewardType))]
    [Range(Min = 0)]
    public float[] RewardValue { get; init; } = [];
}
