/*
 * Splits the attack in two. IsConditionMet plays the animation when the cool-down is over, and the
 * "attack" event bound in OnChangedSkillData calls ActivateSkill, which digs the crater and deals
 * the damage.
 */
namespace Rimfall.Combat;

/// <summary>A blow that digs a crater behind the mid-boss. The cool-down only starts the animation, whose event lands the blow.</summary>
public abstract class GroundPoundSkill : MidBossSkill
{
    private const int AttackTrack = 1;

    private static readonly Vector3 attackOffset = new(-4.5f, 0, 0);

    public override void OnChangedSkillData()
    {
        MidBoss.BindAnimationEvent("attack", ActivateSkill);
        Loop(Walk, speed: 1);
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (base.IsConditionMet(tracker))
        {
            MidBoss.PlayerAnimation("Attack", oneShot: true, AttackTrack, speed: 1);
        }

        // True would make the skill manager call ActivateSkill at once, ahead of the animation's
        // blow.
        return false;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        // Without a crater there is no damage, effect or sound. A mid-boss at x = 20 digs at 15.5.
        if (Crater.At(Owner.Position + attackOffset, radius: Dice.Range(5f, 6f), depth: Dice.Range(3f, 4f)) is { } crater)
        {
            crater.Blast(OwnerUnit, Damage, hitsRider: true);
            Effects.Show("Fx_GroundPound", crater.Center.WithZ());
            PlaySound("sfx_ingame_monster_middle_ferolux_1");
        }
    }
}
