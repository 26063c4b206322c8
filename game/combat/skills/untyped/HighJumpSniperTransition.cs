/*
 * Starts a routine on each sniper hit that leaps from a dead unit to the nearest monster,
 * weakening or strengthening the damage by the row's multiplier before each strike: 100 at 0.5
 * deals 50, then 25.
 */
namespace Rimfall.Combat;

/// <summary>A sniper shot that kills leaps on to the nearest monster, and on again for as long as it kills.</summary>
public sealed class HighJumpSniperTransition : EnhancementSkill
{
    private const float LeapRange = 15;

    public override void HitEvent(Collider collider)
    {
        if (player?.Skills.GetSkill(BaseSkillType) is HighJumpSniper sniper && collider.Get<CreatureController>() is { } hit)
        {
            StartRoutine(Leap(sniper, hit, Attack * sniper.DamageMultiplier));
        }
    }

    private IEnumerator<Wait> Leap(HighJumpSniper sniper, CreatureController hit, float damage)
    {
        // A survivor ends the chain, and so does a search that returns the same unit, which would
        // otherwise be struck again.
        while (hit.CurrentHealth <= 0 && Registry.GetNearMonster(hit.Owner.Position, LeapRange) is { } next && next != hit)
        {
            var from = hit.CenterPosition.XY();
            GenerateProjectile(OwnerUnit, Row.PrefabName, from, Vector2.UnitX, next.CenterPosition.XY(), 0, 0, sniper);
            yield return Wait.Seconds(Row.Duration);
            damage *= Row.DamageMultiplier;
            next.DamageIfValid(OwnerUnit, damage);
            hit = next;
        }
    }
}
