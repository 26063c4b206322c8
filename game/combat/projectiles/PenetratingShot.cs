namespace Rimfall.Combat;

/// <summary>
/// A gun's shot: a ray that hurts the first units on its line and ends at the road, followed by a trace that only shows it.
/// A miss ends between <paramref name="shortestMiss"/> and <paramref name="longestMiss"/> from the muzzle.
/// </summary>
public sealed class PenetratingShot(float length, float shortestMiss, float longestMiss)
{
    private const int targetMask = CombatLayers.Units | CombatLayers.Terrain;
    private const string ImpactEffect = "Fx_Bullet_Fog";

    private readonly List<RayHit> hits = [];

    /// <summary>The reach of every gun that points ahead.</summary>
    public static PenetratingShot OfGun() => new(length: 20, shortestMiss: 13, longestMiss: 17);

    public void Fire(SkillBase skill, Vector3 origin, float angle, float damage, Vector3 traceStart)
    {
        var shooter = skill.OwnerUnit;
        var row = skill.Row;
        var direction = Vector2.UnitX.Rotated(angle);
        PhysicsQuery.RayAll(origin.XY(), direction, length, targetMask, hits);

        var end = shooter.AttackRoot.Position.XY() + direction * Dice.Range(shortestMiss, longestMiss);
        var pierced = 0;
        foreach (var hit in hits)
        {
            var isRoad = ((LayerMask)CombatLayers.Terrain).Contains(hit.Collider.Owner.Layer);
            var unit = pierced < row.PenetrationCount ? hit.Collider.Get<CreatureController>() : null;
            if (!isRoad && !unit.IsValid())
            {
                continue;
            }

            unit?.OnDamaged(shooter, damage);
            Effects.Show(ImpactEffect, hit.Point.WithZ());
            end = hit.Point;
            pierced++;
            if (isRoad)
            {
                break;
            }
        }

        skill.GenerateProjectile(shooter, row.PrefabName, traceStart.XY(), direction, end, 0, row.PenetrationCount, skill);
    }
}
