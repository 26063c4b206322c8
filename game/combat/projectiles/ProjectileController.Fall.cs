/*
 * Runs projectiles that drop to a fixed target and explode there. DropBomb and DropMeteor share
 * one sequence: wait for Fall, show a blast sized to the skill's range, wait out a short fuse,
 * damage what is in range, then end in FinishImpact. Damage is measured from the projectile's own
 * position, so it must stay in place until the search is done.
 */
namespace Rimfall.Combat;

// Bombs and meteors.
public sealed partial class ProjectileController
{
    /// <summary>The radius that "Fx_Explosion_2" shows at scale 1.</summary>
    private const float BombEffectRadius = 5;

    private const float MeteorEffectRadius = 3;
    private const float FallTime = 2;
    private const float BombFuse = 0.15f;
    private const float MeteorFuse = 0.05f;
    private const float ImpactShake = 0.2f;

    private IEnumerator<Wait> Fall()
    {
        Owner.Rotation = (target - spawnPos).Angle();
        for (var elapsed = 0f; elapsed < FallTime;)
        {
            elapsed += Clock.Delta;
            // The clamp makes the last frame land exactly on the target, however far elapsed
            // overshoots. At 0.5 seconds of 2 it is a quarter of the way.
            Owner.Position = Vector2.Lerp(spawnPos, target, Scalar.Clamp01(elapsed / FallTime)).WithZ();
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> DropBomb(HighJumpNuclear skill)
    {
        yield return Wait.For(Fall());
        var range = skill.ExplosionRange;
        // A range of 12 over the radius of 5 shows the blast at scale 2.4.
        Effects.Show("Fx_Explosion_2", target.WithZ(), range / BombEffectRadius);
        yield return Wait.Seconds(BombFuse);
        Registry.GetMonstersInRange(Owner.Position, range, includeDestructibles: true).DamageUnits(owner, damage);
        if (skill.FindEnhancement<HighJumpNuclearRadioactivity>() is { } fallout)
        {
            // The fire burns in a routine of its own, so it does not depend on this projectile,
            // which is destroyed just below.
            Effects.Show(fallout.Row.PrefabName, target.WithZ())?.Get<FireArea>()?.SetInfo(owner, fallout.Damage, range);
        }

        FinishImpact("sfx_ingame_neclear");
    }

    private IEnumerator<Wait> DropMeteor(Meteor skill)
    {
        yield return Wait.For(Fall());
        var range = skill.ExplosionRange;
        Effects.Show("Fx_Fire_Meteor01_Hit01", target.WithZ(), range / MeteorEffectRadius);
        yield return Wait.Seconds(MeteorFuse);

        // A range of 0, left by the skill's removal, would make the search answer every unit of the run.
        if (range > 0)
        {
            Registry.GetNearestMonsters(Owner, range, includeDestructibles: true).DamageUnits(owner, damage);
        }

        FinishImpact("sfx_ingame_meteor");
    }

    private void FinishImpact(string sound)
    {
        Shake(ImpactShake);
        PlaySound(sound);
        DestroyProjectile();
    }
}
