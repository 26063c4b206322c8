using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A stage: its mode, road, enemies, missions and rewards.</summary>
public sealed class Stage : TableRow
{
    public string Description { get; init; } = "";

    public StageMode StageMode { get; init; }

    [RowOf(typeof(Wave))]
    public int[] Wave { get; init; } = [];

    /// <summary>The <see cref="AI"/> riders that start beside the player.</summary>
    [RowOf(typeof(AI))]
    public int[] CoopTeam { get; init; } = [];

    [RowOf(typeof(Creature), ZeroIsNone = true)]
    public int BossId { get; init; }

    public float[] BossSpawnPoint { get; init; } = [];

    /// <summary>The first distance is the finish line; in a chase each is a checkpoint.</summary>
    [Range(Above = 0)]
    public int[] Goal { get; init; } = [];

    [RowOf(typeof(Item), Or = typeof(Parts))]
    public int[] FirstClearReward { get; init; } = [];

    [PairsWith(nameof(FirstClearReward))]
    [Range(Min = 1)]
    public int[] FirstClearRewardValue { get; init; } = [];

    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] ClearReward { get; init; } = [];

    [PairsWith(nameof(ClearReward))]
    [Range(Min = 1)]
    public int[] ClearRewardValue { get; init; } = [];

    [Range(Min = 0)]
    public int Exp { get; init; }

    /// <summary>One is picked at random for each run.</summary>
    [RowOf(typeof(Background))]
    public int[] BackgroundId { get; init; } = [];

    [RowOf(typeof(Submission))]
    public int[] Submission { get; init; } = [];

    [RowOf(typeof(Item), Or = typeof(Parts))]
    [PairsWith(nameof(Submission))]
    public int[] SubmissionReward { get; init; } = [];

    [PairsWith(nameof(SubmissionReward))]
    [Range(Min = 1)]
    public int[] SubmissionRewardValue { get; init; } = [];

    public TerrainType[] TerrainType { get; init; } = [];

    [PairsWith(nameof(TerrainType))]
    [Range(Min = 0)]
    public int[] TerrainWeight { get; init; } = [];

    public StationType[] StationType { get; init; } = [];
}
