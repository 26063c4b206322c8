namespace Rimfall.Combat;

/// <summary>Lights its slot once in a jump for each level whose stunt count is met exactly. It reduces nothing.</summary>
public sealed class WheelieDamageReduction : BaseSkill
{
    private readonly HashSet<int> firedRows = [];

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        for (var i = 1; i <= level; i++)
        {
            if (this.RowOfLevel(i) is { ConditionAction: [var stunt, ..], ConditionValue: [var count, ..] } row
                && tracker?.CountStunt(stunt) == count
                && firedRows.Add(row.Id))
            {
                return true;
            }
        }

        return false;
    }

    public override void ResetSkill() => firedRows.Clear();
}
