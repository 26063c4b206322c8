namespace Rimfall.Combat;

/// <summary>Raises a stat by a share for each kill of the running combo, up to a cap.</summary>
public abstract class ComboScaledSkill(StatType stat) : BaseSkill
{
    private float contribution;

    public override bool Init()
    {
        contribution = 0;
        return base.Init();
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var currentCombo = Math.Min((int)Threshold, tracker?.CountStunt(StuntType.Combo) ?? 0);
        var bonus = Row.DamageMultiplier * currentCombo;
        OwnerUnit.unitStats.AddPercentageModifier(stat, bonus - contribution);
        contribution = bonus;
        return false;
    }
}
