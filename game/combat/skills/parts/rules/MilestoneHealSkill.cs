/*
 * Each activation refuels by the row's multiplier as a share, with the heal text off.
 */
namespace Rimfall.Combat;

/// <summary>Refuels at every milestone.</summary>
public abstract class MilestoneHealSkill : MilestoneSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        RefuelShare(Row.DamageMultiplier, healText: false);
    }
}
