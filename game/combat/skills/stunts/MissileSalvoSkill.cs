/*
 * Fires the projectile count from a routine, one missile per delay, each from the owner's position
 * at that moment. Subclasses set the delay and may raise the penetration bonus.
 */
namespace Rimfall.Combat;

/// <summary>Launches homing missiles one after another, the first at once.</summary>
public abstract class MissileSalvoSkill(float missileDelay) : ProjectileSkill
{
    protected int extraPenetrationCount;

    public override bool Init()
    {
        extraPenetrationCount = 0;
        return base.Init();
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        if (InGameManager.Instance?.Player is not null)
        {
            // The count is fixed when the salvo starts, while penetration is read at each launch.
            StartRoutine(FireSalvo(ProjectileCount));
        }
    }

    private IEnumerator<Wait> FireSalvo(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Launch(Owner.Position.XY(), Vector2.UnitX, Vector2.Zero, Damage, Row.PenetrationCount + extraPenetrationCount);
            yield return Wait.Seconds(missileDelay);
        }
    }
}
