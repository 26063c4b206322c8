namespace Rimfall.Data;

/// <summary>A stage: its mode, road, enemies, missions and rewards.</summary>
public sealed class Stage : TableRow
{
    public string Description { get; init; } = "";

    public StageMode StageMode { get; init; }

    public int[] Wave { get; init; } = [];

    /// <summary>The <see cref="AI"/> riders that start beside the player.</summary>
    public int[] CoopTeam { get; init; } = [];

    public int BossId { get; init; }

    public float[] BossSpawnPoint { get; init; } = [];

    /// <summary>The first distance is the finish line; in a chase each is a checkpoint.</summary>
    public int[] Goal { get; init; } = [];

    public int[] FirstClearReward { get; init; } = [];

    public int[] FirstClearRewardValue { get; init; } = [];

    public int[] ClearReward { get; init; } = [];

    public int[] ClearRewardValue { get; init; } = [];

    public int Exp { get; init; }

    /// <summary>One is picked at random for each run.</summary>
    public int[] BackgroundId { get; init; } = [];

    public int[] Submission { get; init; } = [];

    public int[] SubmissionReward { get; init; } = [];

    public int[] SubmissionRewardValue { get; init; } = [];

    public TerrainType[] TerrainType { get; init; } = [];

    public int[] TerrainWeight { get; init; } = [];

    public StationType[] StationType { get; init; } = [];
}
