/*
 * Fires the row's shots one by one from a routine that Unleash starts once the gauge is spent.
 */
namespace Rimfall.Combat;

/// <summary>Bullets in all directions.</summary>
public sealed class JackieUltimateSkill : CharacterUltimateSkill
{
    private const float ShotInterval = 0.02f;
    private const float ShotShake = 0.05f;

    private readonly PenetratingShot shot = new(length: 12, shortestMiss: 10, longestMiss: 12);

    protected override void Unleash() => StartRoutine(Barrage());

    private IEnumerator<Wait> Barrage()
    {
        PlaySound("sfx_ingame_jackie_ult_start");
        PlaySound("sfx_ingame_jackie_skill");
        for (var i = 0; i < Row.ProjCount; i++)
        {
            Shake(ShotShake);
            // Origin and damage are read at each shot, so the barrage moves with its owner and
            // follows changes in attack.
            shot.Fire(this, RayOrigin, Dice.Range(-180, 180), Damage, OwnerUnit.CenterPosition);
            yield return Wait.Seconds(ShotInterval);
        }
    }
}
