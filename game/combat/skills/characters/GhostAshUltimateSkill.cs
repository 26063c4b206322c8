/*
 * Runs the ultimate as a single routine. Unleash starts Dash, which throws the rider forward,
 * waits out the duration and only then strikes, so the damage falls around the place where the
 * dash ends. Enhancements lengthen the wait through extraDuration, which Init clears.
 */
namespace Rimfall.Combat;

/// <summary>An untouchable dash, at whose end everything nearby is cut down.</summary>
public sealed class GhostAshUltimateSkill : CharacterUltimateSkill
{
    private const float DashImpulse = 150;

    private float extraDuration;

    public override bool Init()
    {
        extraDuration = 0;
        return base.Init();
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        if (enhancement is GhostAshBasicSkillDurationIncrease longer)
        {
            // Measured against the row's own duration, so repeated grants add up and do not
            // compound: 2 seconds with 0.25 granted twice gives 2 + 0.5 + 0.5 = 3.
            extraDuration += Row.Duration * longer.DurationIncrease;
        }
    }

    protected override void Unleash()
    {
        if (player is { } rider)
        {
            StartRoutine(Dash(rider, Row.Duration + extraDuration));
        }
    }

    private IEnumerator<Wait> Dash(PlayerController rider, float seconds)
    {
        PlaySound("sfx_ingame_ghostash_ult");
        var body = Require<Body>();
        // Read before StopMove and the impulse change it, since this is the speed handed back
        // after the dash.
        var velocity = rider.Velocity;
        rider.Ghost(rider, seconds);
        rider.StopMove();
        body.FreezeRotation = true;
        body.AddImpulse(new Vector2(DashImpulse, 0));
        var shroud = Effects.Attach("Fx_GhostAsh_Skill01", Owner);

        yield return Wait.Seconds(seconds);

        rider.PlayMove();

        // The wheels too, or their share of the mass would carry the dash on.
        foreach (var part in GetAllInChildren<Body>())
        {
            part.Velocity = velocity;
        }

        body.FreezeRotation = false;
        shroud?.Active = false;
        foreach (var unit in Registry.GetNearestMonsters(Owner, Row.RecognitionRange))
        {
            Effects.Show("Fx_GhostAsh_Hit01", unit.CenterPosition);
            unit.DamageIfValid(rider, Damage);
        }
    }
}
