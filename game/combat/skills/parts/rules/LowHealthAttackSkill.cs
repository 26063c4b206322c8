namespace Rimfall.Combat;

/// <summary>More attack while the tank is below a share. At exactly that share nothing changes.</summary>
public abstract class LowHealthAttackSkill : BaseSkill
{
    private bool active;

    public override bool Init()
    {
        active = false;
        return base.Init();
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (active ? HealthShare > Threshold : HealthShare < Threshold)
        {
            active = !active;
            OwnerUnit.unitStats.AddPercentageModifier(StatType.Attack, active ? Row.DamageMultiplier : -Row.DamageMultiplier);
        }

        return false;
    }
}
