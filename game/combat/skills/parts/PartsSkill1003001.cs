/*
 * Keeps the enhancement it is given and, when a life is spent, adds its attack and speed shares
 * and refuels by its amount; without one, only the base activation runs.
 */
namespace Rimfall.Combat;

/// <summary>Frame: a second life, which <see cref="PartsSkill1003002"/> improves.</summary>
public sealed class PartsSkill1003001 : ExtraLifeSkill
{
    private PartsSkill1003002? skill1003002;

    public override bool Init()
    {
        skill1003002 = null;
        return base.Init();
    }

    /// <summary>
    /// An enhancement of another type leaves the stored one in place.
    /// </summary>
    public override void ApplyEnhancement(EnhancementSkill enhancement) => skill1003002 = enhancement as PartsSkill1003002 ?? skill1003002;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        if (skill1003002 is { } bonus)
        {
            OwnerUnit.unitStats.AddPercentageModifier(StatType.Attack, bonus.StatUpAttack);
            OwnerUnit.unitStats.AddPercentageModifier(StatType.MoveSpeed, bonus.StatUpMoveSpeed);
            RefuelShare(bonus.RefuelAmount, healText: false);
        }
    }
}
