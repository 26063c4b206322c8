namespace Rimfall.Data;

/// <summary>The odds and prizes of a roadside slot machine.</summary>
public sealed class SlotMachine : TableRow
{
    /// <summary>One character for each reel: 1 shows the winning symbol, 0 another.</summary>
    public string[] BasicWinId { get; init; } = [];

    public int[] BasicWinRate { get; init; } = [];

    public SlotMachineItem[] RewardType { get; init; } = [];

    public int[] RewardRate { get; init; } = [];

    public float[] RewardValue { get; init; } = [];
}
