/*
 * Pushes the rider's body from a routine that each activation starts, while the effect is moved
 * along with the rider. Without a rider only the sound plays.
 */
namespace Rimfall.Combat;

/// <summary>Blows the rider backwards for a while. The row's damage multiplier is the force.</summary>
public sealed class BossWind : BossSkill
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(Blow());
    }

    private IEnumerator<Wait> Blow()
    {
        PlaySound("sfx_ingame_boss1_2");
        if (InGameManager.Instance?.Player?.Get<Body>() is not { } rider)
        {
            yield break;
        }

        var effect = Effects.Show(Row.PrefabName, rider.Owner.Position);
        for (var elapsed = 0f; elapsed < Row.Duration; elapsed += Clock.Step)
        {
            effect?.Position = rider.Owner.Position;
            // Applied anew at every step, so the push lasts as long as the loop: 2 seconds at a
            // step of 0.02 is about 100 pushes.
            rider.AddForce(new Vector2(-Row.DamageMultiplier, 0));
            yield return Wait.Step;
        }
    }
}
