/*
 * Each activation releases a shockwave with the row's recognition range and the skill's damage.
 */
namespace Rimfall.Combat;

/// <summary>Tire: a silent shockwave.</summary>
public sealed class PartsSkill4001002 : OncePerJumpSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Shockwave.Release(this, Row.RecognitionRange, Damage);
    }
}
