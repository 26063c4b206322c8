/*
 * Steers a missile towards a monster, one physics step at a time, until its row's duration runs
 * out and it bursts. HitWithMissile handles contacts meanwhile, and can end the flight sooner once
 * the penetration count is used up.
 */
namespace Rimfall.Combat;

// The homing missile.
public sealed partial class ProjectileController
{
    private const string MissileBurst = "Fx_Fire";

    private IEnumerator<Wait> FlyMissile()
    {
        PlaySound("sfx_ingame_missile_1");
        var row = Skill.Row;
        CreatureController? prey = null;
        for (var timer = Clock.Step; timer <= row.Duration; timer += Clock.Step)
        {
            // A target is kept while it stays valid. Without one the search repeats each step,
            // around the shooter and not the missile.
            if (!prey.IsValid())
            {
                prey = Registry.GetMonsterNear(owner.Owner, row.RecognitionRange, includeDestructibles: true, onlyInFront: true);
            }

            Steer(prey is null ? Vector2.UnitX : (prey.CenterPosition - Owner.Position).XY(), row);
            yield return Wait.Step;
        }

        Effects.Show(MissileBurst, Owner.Position);
        DestroyProjectile();
    }

    private void Steer(Vector2 wanted, Data.Skill row)
    {
        if (rigid is null)
        {
            return;
        }

        var maxTurn = row.RoatateSpeed * Clock.Step;
        // Directly on its target the missile has no direction to turn to, so it keeps its heading.
        var offCourse = wanted.Normalized() == Vector2.Zero ? 0 : Scalar.DeltaAngle(rigid.Rotation, wanted.Angle());
        // With a limit of 5 degrees a step, a target 90 degrees off turns it by only 5.
        var heading = rigid.Rotation + Math.Clamp(offCourse, -maxTurn, maxTurn);
        rigid.MoveRotation(heading);
        rigid.Velocity = Vector2.UnitX.Rotated(heading) * row.ProjSpeed;
    }

    /// <summary>A missile launched with a penetration count of n hits up to n + 1 units.</summary>
    private void HitWithMissile(CreatureController unit, Collider collider)
    {
        penerationCount--;
        Effects.Show(MissileBurst, Owner.Position);
        if (penerationCount < 0)
        {
            DestroyProjectile();
        }

        Hit(unit, collider);
        PlaySound("sfx_ingame_missile_2");
    }
}
