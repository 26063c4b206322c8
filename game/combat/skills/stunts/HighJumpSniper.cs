/*
 * Picks monsters ahead and gives each shot its own routine, all sharing one target list. A routine
 * takes a laser, swings and stretches it to its target frame by frame, swaps a target that dies
 * for another, then puts the beam away and shoots. Lasers in use are listed so that disabling the
 * owner can release them.
 */
namespace Rimfall.Combat;

/// <summary>Lasers from the sky that each swing onto a target ahead, follow it and then shoot it.</summary>
public sealed class HighJumpSniper : ProjectileSkill
{
    private const float StartBehind = 15;
    private const float SearchRange = 40;
    private const float AimTime = 0.8f;

    /// <summary>The laser is on its target after the first third of the aim.</summary>
    private const float SwingRate = 3;

    /// <summary>The beam hangs down from its pivot.</summary>
    private const float BeamTurn = 90;

    private static readonly Color LockedColor = new(1, 0, 0, 1);

    private readonly List<SceneObject> lasers = [];
    private float extraDamageMultiplier;

    public float DamageMultiplier => Row.DamageMultiplier + extraDamageMultiplier;

    public override bool Init()
    {
        extraDamageMultiplier = 0;
        return base.Init();
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        var targets = Registry.GetNearestMonsters(Owner, SearchRange, includeDestructibles: true, onlyInFront: true);
        for (var i = 0; i < ProjectileCount && targets.Count > 0; i++)
        {
            // Shots beyond the number of targets share the farthest.
            StartRoutine(AimAndShoot(targets, targets[Math.Min(i, targets.Count - 1)]));
        }
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        base.ApplyEnhancement(enhancement);
        if (enhancement is DamageEnhancement increase)
        {
            // A row multiplier of 2 and an increase of 0.5 add 1.
            extraDamageMultiplier += Row.DamageMultiplier * increase.DamageIncrease;
        }
    }

    // The owner's death ends the routines, which would leave their beams hanging in the sky.
    protected override void OnDisabled()
    {
        // PutAway takes the laser off the list, which is what ends this loop.
        while (lasers is [.., var laser])
        {
            PutAway(laser);
        }
    }

    private static bool IsAlive(CreatureController unit) => unit.IsValid() && unit.CreatureState != CreatureState.Dead;

    private static void Point(SceneObject laser, float startRotation, Vector3 target, float swing)
    {
        var line = (target - laser.Position).XY();
        laser.Rotation = startRotation + Scalar.DeltaAngle(startRotation, line.Angle() + BeamTurn) * MathF.Min(1, swing);
        laser.LocalScale = laser.LocalScale with { Y = line.Length() };
    }

    private IEnumerator<Wait> AimAndShoot(List<CreatureController> targets, CreatureController? target)
    {
        var laser = TakeLaser();
        var startRotation = laser?.Rotation ?? 0;
        for (var elapsed = 0f; elapsed < AimTime && target is not null; elapsed += Clock.Delta)
        {
            // Without a laser only the beam is missing; the aim and the shot go on.
            if (laser is not null)
            {
                // At 0.2 seconds the swing is 3 * 0.2 / 0.8 = 0.75; Point caps it at 1, so the
                // laser then just follows the target.
                Point(laser, startRotation, target.CenterPosition, SwingRate * elapsed / AimTime);
            }

            yield return Wait.Frame;
            // Checked after the wait, since the target may have died during the frame; a null here
            // ends the aim without a shot.
            target = IsAlive(target) ? target : PickAnother(targets);
        }

        if (laser is not null)
        {
            PutAway(laser);
        }

        if (target is not null)
        {
            Shoot(target);
        }
    }

    /// <summary>
    /// The new target comes from the list made at activation, and only while the registry still
    /// finds a monster in range.
    /// </summary>
    private CreatureController? PickAnother(List<CreatureController> targets)
    {
        targets.RemoveAll(static unit => !IsAlive(unit));
        var isAnyLeft = targets.Count > 0 && Registry.GetMonstersInRange(Owner.Position, SearchRange).Count > 0;
        return isAnyLeft ? targets[Dice.Range(0, targets.Count)] : null;
    }

    private void Shoot(CreatureController target)
    {
        // The projectile carries 0 damage; the target is hurt directly below, by a multiplier that
        // includes the enhancements.
        Launch(Owner.Position.XY(), Vector2.UnitX, target.CenterPosition.XY(), 0, Row.PenetrationCount);
        target.OnDamaged(OwnerUnit, Attack * DamageMultiplier);
        PlaySound("sfx_ingame_sniper");
        if (target.Get<Collider>() is { } collider)
        {
            HitEvent(collider);
        }
    }

    private SceneObject? TakeLaser()
    {
        if (Effects.Show("SniperLaser", SkyPoint(StartBehind).WithZ()) is not { } laser)
        {
            return null;
        }

        lasers.Add(laser);
        if (laser.GetInChildren<SpriteRenderer>() is { } beam)
        {
            // The fade starts fully transparent and ends with the aim; a tween still running would
            // compete for the same colour.
            beam.KillTweens();
            beam.Color = beam.Color with { A = 0 };
            beam.TweenColor(LockedColor, AimTime);
        }

        return laser;
    }

    private void PutAway(SceneObject laser)
    {
        lasers.Remove(laser);
        Effects.Release(laser);
    }
}
