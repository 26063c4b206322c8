namespace Rimfall.Combat;

/// <summary>Raises stats by a skill's multiplier for the skill's duration. It does not stack and is not prolonged.</summary>
public sealed class TimedBuff(bool isFlat, params StatType[] stats)
{
    private Routine? running;

    public bool IsActive => running is { IsDone: false };

    public void Start(SkillBase skill)
    {
        if (!IsActive)
        {
            running = skill.StartRoutine(Hold(skill.OwnerUnit, skill.Row));
        }
    }

    /// <summary>For a unit whose stats are being rebuilt: the bonus goes with them, and must not be taken off again.</summary>
    public void Forget() => running?.Stop();

    private IEnumerator<Wait> Hold(CreatureController unit, Data.Skill row)
    {
        Add(unit, row.DamageMultiplier);
        yield return Wait.Seconds(row.Duration);
        Add(unit, -row.DamageMultiplier);
    }

    private void Add(CreatureController unit, float amount)
    {
        foreach (var stat in stats)
        {
            unit.ApplyUpgrade(stat, isFlat ? amount : 0, isFlat ? 0 : amount);
        }
    }
}
