/*
 * Counts time in the condition check and adds the attack share once the count passes the
 * threshold; a monster's hit takes the share off and starts the count again.
 */
namespace Rimfall.Combat;

/// <summary>More attack once the rider has ridden for a while, until a monster hits it.</summary>
public abstract class BuildUpSkill : DamageReactionSkill
{
    private float duraion;
    private bool active;

    public override bool Init()
    {
        duraion = 0;
        active = false;
        return base.Init();
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        duraion += Clock.Delta;
        var isDue = player is not null && !active && duraion > Threshold;
        // Set together with the due result, so that the next check cannot add the share a second
        // time.
        active |= isDue;
        return isDue;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        OwnerUnit.unitStats.AddPercentageModifier(StatType.Attack, Row.DamageMultiplier);
    }

    protected override void OnMonsterHit(float damage)
    {
        if (active)
        {
            OwnerUnit.unitStats.AddPercentageModifier(StatType.Attack, -Row.DamageMultiplier);
            active = false;
            duraion = 0;
        }
    }
}
