/*
 * A hit activates the skill only while no bonus runs, so hits during the bonus neither restart nor
 * stack it, and removal stops its timer.
 */
namespace Rimfall.Combat;

/// <summary>A monster's hit starts a timed bonus.</summary>
public abstract class BuffOnHitSkill(TimedBuff buff) : DamageReactionSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        buff.Start(this);
    }

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        buff.Forget();
    }

    protected override void OnMonsterHit(float damage)
    {
        if (!buff.IsActive)
        {
            ActivateSkill();
        }
    }
}
