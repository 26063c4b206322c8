namespace Rimfall.Combat;

/// <summary>Drops a projectile where the boss is. No skill type names this class, so no row grants it.</summary>
public sealed class BossProjectile : BossSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Launch(Owner.Position.XY(), Vector2.Zero, Vector2.Zero, Row.DamageMultiplier, Row.PenetrationCount);
    }
}
