/*
 * Tallies the events handed over by InGameManager.AddSubmissionValue and compares the tallies with
 * a mission's table row in CheckSubmission. Fuel, ride time and the chosen character have no
 * counter: they are read live at the check, so a mission met now can fail a moment later.
 * InGameManager.Init clears the counters once the road is set up, while RestartGame by itself
 * leaves them standing.
 */
namespace Rimfall.Ride;

/// <summary>Counts, through one run, what the stage's missions ask about.</summary>
public sealed class SubmissionObserver(InGameManager manager)
{
    /// <summary>
    /// Scales the fuel fraction to the row's units: 30 of 120 gives 25, which meets a Value of 25.
    /// </summary>
    private const float Percent = 100;

    public Dictionary<StuntType, int> StuntCounts { get; } = [];

    /// <summary>The boost time granted, whether or not it was ridden out.</summary>
    public float BoostDuration { get; private set; }

    public int KillMonsterCount { get; private set; }

    public int MonsterCollisionCount { get; private set; }

    public void Init()
    {
        StuntCounts.Clear();
        BoostDuration = 0;
        KillMonsterCount = 0;
        MonsterCollisionCount = 0;
    }

    /// <summary>
    /// A value counts only if its boxed type is the one its case names: an int sent for
    /// BoostDuration matches no case and is dropped silently, as is an empty list.
    /// </summary>
    public void AddSubmissionValue(SubmissionType submissionType, params object[] addValue)
    {
        switch (submissionType, addValue)
        {
            case (SubmissionType.NoMonsterCollision, [int hits, ..]):
                MonsterCollisionCount += hits;
                break;
            case (SubmissionType.StuntSuccessCount, [StuntType stunt, ..]):
                StuntCounts[stunt] = StuntCounts.GetValueOrDefault(stunt) + 1;
                break;
            case (SubmissionType.BoostDuration, [float seconds, ..]):
                BoostDuration += seconds;
                break;
            case (SubmissionType.KillMonsterCount, [int kills, ..]):
                KillMonsterCount += kills;
                break;
        }
    }

    /// <summary>
    /// Combo keeps its own entry but is left out here: two BackSpin and three Combo give 2.
    /// </summary>
    public int GetAllStuntCount() => StuntCounts.Where(entry => entry.Key != StuntType.Combo).Sum(entry => entry.Value);

    /// <summary>Whether the mission is met now. Every bound is inclusive.</summary>
    public bool CheckSubmission(int id) => TableDataManager.Instance.TryGetSubmission(id, out var row) && row.SubmissionType switch
    {
        SubmissionType.FuelAbovePercent => manager.Player is { } rider && rider.CurrentHealth / rider.MaxHealth * Percent >= row.Value,
        SubmissionType.NoMonsterCollision => MonsterCollisionCount <= row.Value,
        SubmissionType.ClearWithinSeconds => manager.Timer <= row.Value,
        SubmissionType.StuntSuccessCount => GetAllStuntCount() >= row.Value,
        SubmissionType.BoostDuration => BoostDuration >= row.Value,
        SubmissionType.KillMonsterCount => KillMonsterCount >= row.Value,
        SubmissionType.StuntTypeCount => StuntCounts.TryGetValue(row.StuntType, out var count) && count >= row.Value,
        SubmissionType.UseSpecificCharacter => UserDataManager.GetSelectedCharacter() == row.Value,
        _ => false,
    };
}
