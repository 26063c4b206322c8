namespace Rimfall.Combat;

/// <summary>Each trigger stunt raises a stat for the rest of the run, by more at each level. A flat bonus counts in hundreds.</summary>
public abstract class StuntStatSkill(StatType stat, bool isFlat) : RowStuntSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Effects.Show(Row.PrefabName, Owner.Position);
        var increase = Row.DamageMultiplier * level;
        OwnerUnit.ApplyUpgrade(stat, isFlat ? increase * 100 : 0, isFlat ? 0 : increase);
    }
}
