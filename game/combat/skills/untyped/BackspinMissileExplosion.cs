/*
 * Blasts monsters and destructibles around each hit, within the row's range plus the widenings
 * added since the skill data last changed.
 */
namespace Rimfall.Combat;

/// <summary>Every missile hit also blasts what stands around it.</summary>
public sealed class BackspinMissileExplosion : EnhancementSkill
{
    private float extraExplosionRange;

    private float explosionRange => Row.RecognitionRange;

    public override void OnChangedSkillData() => extraExplosionRange = 0;

    /// <summary>
    /// Factors are shares of the row's own range, so they add up without compounding: 0.2 twice on
    /// 5 gives 7, shown at scale 1.4.
    /// </summary>
    public void IncreaseExplosionRange(float factor) => extraExplosionRange += explosionRange * factor;

    public override void HitEvent(Collider collider)
    {
        var range = explosionRange + extraExplosionRange;
        if (range > 0)
        {
            var centre = collider.Owner.Position;
            Effects.Show("Fx_Explosion_2", centre, range / explosionRange);
            Registry.GetMonstersInRange(centre, range, includeDestructibles: true).DamageUnits(OwnerUnit, Damage);
        }
    }
}
