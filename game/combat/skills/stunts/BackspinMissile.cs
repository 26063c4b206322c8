/*
 * Handles two more enhancements on top of the shared salvo: one deepens the missiles' penetration,
 * the other is passed on to the explosion enhancement.
 */
namespace Rimfall.Combat;

/// <summary>A salvo of homing missiles for each trigger stunt.</summary>
public sealed class BackspinMissile() : MissileSalvoSkill(missileDelay: 0.15f)
{
    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        base.ApplyEnhancement(enhancement);
        if (enhancement is BackspinMissilePenetration penetration)
        {
            extraPenetrationCount += penetration.ExtraPenetrationCount;
        }
        else if (enhancement is BackSpinMissileExplosionRangeIncrease wider)
        {
            // Takes effect only when an explosion enhancement is found.
            FindEnhancement<BackspinMissileExplosion>()?.IncreaseExplosionRange(wider.RangeIncrease);
        }
    }
}
