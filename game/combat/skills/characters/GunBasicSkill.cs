namespace Rimfall.Combat;

/// <summary>A basic skill that shoots from the character's muzzle.</summary>
public abstract class GunBasicSkill(float viewAngle) : CharacterBasicSkill(viewAngle)
{
    private const float AimAngle = 15;
    private const float VolleyShake = 0.15f;

    private readonly PenetratingShot shot = PenetratingShot.OfGun();

    /// <summary>The angle to the nearest target that is nearly ahead, or else straight ahead.</summary>
    protected float Aim() =>
        FindTarget(AimAngle) is { } target && target.IsValid()
            ? (target.CenterPosition - OwnerUnit.AttackRoot.Position).XY().Angle()
            : Owner.Rotation;

    protected void Shoot(float angle)
    {
        var muzzle = OwnerUnit.AttackRoot.Position;
        shot.Fire(this, muzzle, angle, HitDamage, muzzle);
    }

    /// <summary>All of the row's shots at once, along one line.</summary>
    protected void FireVolley(string sound)
    {
        PlaySound(sound);
        Shake(VolleyShake);
        var angle = Aim();
        for (var i = 0; i < Row.ProjCount; i++)
        {
            Shoot(angle);
        }
    }
}
