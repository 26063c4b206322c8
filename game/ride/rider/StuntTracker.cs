namespace Rimfall.Ride;

/// <summary>The stunts of the current jump, and the kill combo, which outlasts a landing.</summary>
public sealed class StuntTracker
{
    private const int maxCount = 100;

    private readonly Dictionary<StuntType, int> stuntCounts = [];

    public Dictionary<StuntType, int> TotalStuntCounts { get; } = [];

    public void RecordStunt(StuntType type) => stuntCounts[type] = CountStunt(type) + 1;

    public int CountStunt(StuntType type) => stuntCounts.GetValueOrDefault(type);

    public bool IsMaxCountStunt(StuntType type) => CountStunt(type) >= maxCount;

    /// <summary>The number of stunts, leaving out the combo.</summary>
    public int GetAllStuntCount()
    {
        var total = 0;
        foreach (var (type, count) in stuntCounts)
        {
            total += type == StuntType.Combo ? 0 : count;
        }

        return total;
    }

    /// <summary>The number of different stunts; the combo counts as one from the first kill on.</summary>
    public int CountStuntTypes() => stuntCounts.Count;

    public bool AreConditionsMet(IReadOnlyDictionary<StuntType, int> required) =>
        required.All(condition => CountStunt(condition.Key) >= condition.Value);

    /// <summary>Forgets all but the combo.</summary>
    public void Reset()
    {
        var hadCombo = stuntCounts.TryGetValue(StuntType.Combo, out var combo);
        stuntCounts.Clear();
        if (hadCombo)
        {
            stuntCounts[StuntType.Combo] = combo;
        }
    }

    public void ResetCombo()
    {
        if (stuntCounts.ContainsKey(StuntType.Combo))
        {
            stuntCounts[StuntType.Combo] = 0;
        }
    }

    /// <summary>
    /// Adds up the boost that the jump has earned; a unit, when given, also gets each stunt's share of its ultimate gauge.
    /// False when a counted stunt has no row.
    /// </summary>
    public bool TrySumRewards(out float time, out float power, CreatureController? gaugeOwner = null)
    {
        time = 0;
        power = 0;
        foreach (var (type, count) in stuntCounts)
        {
            if (type == StuntType.Combo)
            {
                continue;
            }

            if (!TableDataManager.Instance.TryGetStuntData((int)type, out var row))
            {
                return false;
            }

            for (var i = 0; i < count; i++)
            {
                time += row.BoostTime;
                power += row.BoostPower;
                gaugeOwner?.UltimateSkillMana += row.UltimateSkillMana;
            }
        }

        return true;
    }
}
