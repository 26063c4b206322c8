/*
 * Spreads the row's shots over time in a routine that the attack animation's event starts through
 * ActivateSkill.
 */
namespace Rimfall.Combat;

/// <summary>Jackie's carbine: a scattered burst, aimed once.</summary>
public sealed class JackieBasicSkill() : GunBasicSkill(viewAngle: 10)
{
    private const float ShotInterval = 0.07f;
    private const float ShotShake = 0.1f;
    private const int Spread = 3;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(FireBurst());
    }

    private IEnumerator<Wait> FireBurst()
    {
        PlaySound("sfx_ingame_jackie_weapon");
        // Found before the loop, so later shots do not follow a moving target, though Shoot reads
        // muzzle and damage anew each time.
        var angle = Aim();
        for (var i = 0; i < Row.ProjCount; i++)
        {
            Shake(ShotShake);
            Shoot(angle + Dice.Range(-Spread, Spread));
            yield return Wait.Seconds(ShotInterval);
        }
    }
}
