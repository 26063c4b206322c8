namespace Rimfall.Combat;

/// <summary>Reacts when a monster hits the rider, once per level, before the rider spends a dodge or loses fuel.</summary>
public abstract class DamageReactionSkill : PassiveSkill
{
    private int handlers;

    public override void OnChangedSkillData()
    {
        player?.OnDamagedEvent += CheckSkill;
        handlers++;
    }

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        Unsubscribe();
    }

    /// <summary>The damage is what is left after the rider's reduction.</summary>
    protected abstract void OnMonsterHit(float damage);

    protected override void OnDestroyed() => Unsubscribe();

    private void CheckSkill(BaseController? attacker, float damage)
    {
        if (attacker is MonsterController)
        {
            OnMonsterHit(damage);
        }
    }

    private void Unsubscribe()
    {
        for (; handlers > 0; handlers--)
        {
            player?.OnDamagedEvent -= CheckSkill;
        }
    }
}
