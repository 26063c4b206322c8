/*
 * Pays the same amount per firing into shield or fuel, and passes range enhancements on to the
 * magnetic field when that is held.
 */
namespace Rimfall.Combat;

/// <summary>Each trigger stunt charges the shield, or fills the tank once the reversal is held.</summary>
public sealed class WheelieShield : RowStuntSkill
{
    private float extraShieldAmount;

    private float Amount => Row.DamageMultiplier * 100 + extraShieldAmount;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        if (FindEnhancement<WheelieShieldReversal>() is null)
        {
            player?.RecoverShield(Amount);
        }
        else
        {
            player?.Refuel(Amount);
        }
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        if (enhancement is WheelieShieldAmountIncrease)
        {
            // Amount already holds the earlier increases, so they compound: from a base of 50, two
            // of 0.2 give 60, then 72.
            extraShieldAmount += Amount * enhancement.Row.DamageMultiplier;
        }
        else if (enhancement is WheelieShieldMagneticFieldRangeIncrease wider)
        {
            FindEnhancement<WheelieShieldMagneticField>()?.Widen(wider.RangeIncrease);
        }
    }
}
