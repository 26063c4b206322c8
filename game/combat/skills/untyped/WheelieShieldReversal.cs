/*
 * Converts the shield held at each change of skill data into fuel, then raises maximum health by a
 * percentage.
 */
namespace Rimfall.Combat;

/// <summary>Turns the shield into fuel and enlarges the tank.</summary>
public sealed class WheelieShieldReversal : EnhancementSkill
{
    private const float ShieldPrice = 100;

    public override void OnChangedSkillData()
    {
        if (player is { } rider)
        {
            // Read before the deduction, which would otherwise shrink the refuel.
            var shield = rider.Shield;
            rider.DeductShield(ShieldPrice);
            rider.Refuel(shield);
            rider.unitStats.AddPercentageModifier(StatType.MaxHealth, Row.DamageMultiplier);
        }
    }
}
