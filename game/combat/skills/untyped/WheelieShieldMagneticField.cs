/*
 * Does its work inside the condition check, which returns false on every path and so never asks
 * for activation. While shield remains, each check drains it in proportion to the time passed.
 * Damage comes in pulses at least 0.1 seconds apart.
 */
namespace Rimfall.Combat;

/// <summary>Burns the shield as a field that hurts everything round the rider.</summary>
public sealed class WheelieShieldMagneticField : EnhancementSkill
{
    private const float Interval = 0.1f;

    private ParticleEmitter? aura;
    private float extraRange;
    private float sinceLastPulse;

    private float Range => Row.RecognitionRange + extraRange;

    public void Widen(float share)
    {
        extraRange += Row.RecognitionRange * share;
        // The scale is a diameter. Without an aura yet, the wider range is picked up when it is
        // attached.
        aura?.Owner.LocalScale = new Vector3(2 * Range);
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (player is not { Shield: > 0 } rider)
        {
            aura?.Stop();
            return false;
        }

        aura ??= Effects.Attach(Row.PrefabName, Owner, 2 * Range)?.Get<ParticleEmitter>();
        aura?.Play();
        rider.DeductShield(Row.ConditionValue.FirstOrDefault() * Clock.Delta);
        sinceLastPulse += Clock.Delta;
        if (sinceLastPulse >= Interval)
        {
            // Surplus time is dropped, so a long frame gives one pulse.
            sinceLastPulse = 0;
            Registry.GetMonstersInRange(Owner.Position, Range, includeDestructibles: true).DamageUnits(rider, Damage);
        }

        return false;
    }
}
