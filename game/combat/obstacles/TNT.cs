namespace Rimfall.Combat;

/// <summary>A powder keg. Its blast hurts monsters and sets off other kegs, but spares the rider.</summary>
public sealed class TNT : DestructibleObjectController
{
    /// <summary>The radius that the explosion effect is drawn with.</summary>
    private const float EffectRadius = 5;

    private const float BlastDelay = 0.3f;

    [Authored] private float explosionRange = 20;
    [Authored] private float damage = 300;

    /// <summary>The effect of the blast, and the scale that it is shown at.</summary>
    public const string Blast = "Fx_Explosion_2";

    public float BlastScale => explosionRange / EffectRadius;

    public override void SetInfo()
    {
        base.SetInfo();
        if (DestructibleObjectData is { } row)
        {
            MaxHealth = row.Hp;
            CurrentHealth = MaxHealth;
            CreatureState = CreatureState.Idle;
        }
    }

    public override void OnDamaged(BaseController? attacker, float damage)
    {
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        CurrentHealth -= damage;
        ShowHit(damage);
        if (CurrentHealth <= 0)
        {
            OnDead();
        }
    }

    public override void OnDead()
    {
        if (CreatureState != CreatureState.Dead)
        {
            CreatureState = CreatureState.Dead;
            StartRoutine(Explode());
        }
    }

    private IEnumerator<Wait> Explode()
    {
        Effects.Show(Blast, Owner.Position, BlastScale);
        yield return Wait.Seconds(BlastDelay);

        ObjectManager.Current.GetMonstersInRange(Owner.Position, explosionRange, includeDestructibles: true).DamageUnits(this, damage);
        Despawn();
    }
}
