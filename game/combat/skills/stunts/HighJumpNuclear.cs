/*
 * Drops the whole projectile count in one activation. The explosion range is the row's range plus
 * a bonus that each range enhancement raises by a share of the row's range.
 */
namespace Rimfall.Combat;

/// <summary>Drops bombs from the sky, all at once.</summary>
public sealed class HighJumpNuclear : ProjectileSkill
{
    private const float StartBehind = 15;

    private float explosionRange;
    private float extraExplosionRange;

    public float ExplosionRange => explosionRange + extraExplosionRange;

    public override void OnChangedSkillData() => explosionRange = Row.RecognitionRange;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        for (var i = 0; i < ProjectileCount; i++)
        {
            DropFromSky(StartBehind);
        }
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        base.ApplyEnhancement(enhancement);
        if (enhancement is HighJumpNuclearRangeIncrease wider)
        {
            // A row range of 4 and an increase of 0.25 add 1; a second such enhancement adds 1
            // again, not 1.25.
            extraExplosionRange += explosionRange * wider.RangeIncrease;
        }
    }

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        explosionRange = 0;
        extraExplosionRange = 0;
    }
}
