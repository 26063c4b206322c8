/*
 * Keeps one firing routine going per flight. The condition check is also the off switch: in the
 * air it asks for activation only while no routine is held, and otherwise it stops the gun. Each
 * shot's ray finds the end point and deals the damage at once, before the projectile is sent along
 * the same line.
 */
namespace Rimfall.Combat;

/// <summary>Fires straight ahead for as long as the rider flies.</summary>
public sealed class FlyingMachineGun : BaseSkill
{
    private const float Interval = 0.09f;
    private const float Jitter = 0.2f;

    private Routine? gun;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (player is { IsFlying: true })
        {
            return gun is null;
        }

        // Clears the handle as well as stopping the routine; a stale one would keep the null test
        // above from starting the next flight's gun.
        ResetSkill();
        return false;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StopRoutine(gun);
        gun = StartRoutine(KeepFiring());
    }

    public override void ResetSkill()
    {
        StopRoutine(gun);
        gun = null;
    }

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        ResetSkill();
    }

    private IEnumerator<Wait> KeepFiring()
    {
        while (true)
        {
            // Looked up for each shot, so a level gained in flight counts from the next one.
            Shoot(this.RowOfLevel(level));
            yield return Wait.Seconds(Interval);
        }
    }

    private void Shoot(Data.Skill row)
    {
        var origin = RayOrigin.XY();
        var direction = (Owner.Right + new Vector2(Dice.Range(-Jitter, Jitter), 0)).Normalized();
        var end = origin + direction * row.RecognitionRange;
        if (PhysicsQuery.Ray(origin, direction, row.RecognitionRange, CombatLayers.Units | CombatLayers.Terrain, out var hit))
        {
            end = hit.Point;
            hit.Collider.Get<CreatureController>().DamageIfValid(OwnerUnit, Attack * row.DamageMultiplier);
            Effects.Show("Fx_Bullet_Fog", end.WithZ());
        }

        GenerateProjectile(OwnerUnit, row.PrefabName, origin, direction, end, 0, 0, this);
    }
}
