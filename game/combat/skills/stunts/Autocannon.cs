/*
 * Fires one shot per interval, each with a small shake and its own random turn around the owner's
 * rotation.
 */
namespace Rimfall.Combat;

/// <summary>A stream of shots from the bike's nose.</summary>
public sealed class Autocannon : StreamSkill
{
    private const float ShotShake = 0.05f;
    private const int Spread = 2;

    private readonly PenetratingShot shot = PenetratingShot.OfGun();

    protected override IEnumerator<Wait> Stream(float seconds)
    {
        // A stream of 1 second at an interval of 0.3 rounds 3.33 to 3 shots.
        for (var left = Scalar.RoundToInt(seconds / Interval); left > 0; left--)
        {
            Shake(ShotShake);
            shot.Fire(this, RayOrigin, Owner.Rotation + Dice.Range(-Spread, Spread), Damage, OwnerUnit.AttackRoot.Position);
            yield return Wait.Seconds(Interval);
        }
    }
}
