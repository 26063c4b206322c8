/*
 * Starts, runs and ends the rider's boost. Boost clamps the requested time, then either winds back
 * a running boost or starts CorBoost, which fills the shared fields, raises the MoveSpeed stat,
 * plays the slow motion and then calls Push after each Wait.Step. Both the routine's normal end
 * and StopBoost finish in EndBoost, which undoes the changes from those same fields, so they must
 * keep their values until it has used them.
 */
namespace Rimfall.Ride;

// A boost: a moment of slow motion, then a push at a raised speed limit that burns no fuel.
public partial class PlayerController
{
    private const float SlowMotionRampSeconds = 0.2f;

    /// <summary>The lowest time scale of each boost step, from step 1.</summary>
    private static readonly float[] SlowMotionDepths = [0.5f, 0.3f, 0.2f];

    /// <summary>One effect for each boost step.</summary>
    [Authored] private SceneObject[] boostParticles = [];
    [Authored] private SceneObject ironLeadParticle = null!;

    private float boostPower;
    private float boostTime;
    private float boostElapsed;
    private float boostAddSpeed;
    private int boostStep;
    private Routine? boostCor;

    public bool IsPlayingBoost => boostCor is not null && boostTime > 0;

    /// <summary>Starts a boost, or winds the running one back by the time; that one keeps its power, step and length.</summary>
    public void Boost(float time, float power, bool ironlead = false)
    {
        if (IsMoveStopped || !IsRunning)
        {
            return;
        }

        // The floor of 0 matters because Math.Clamp throws when its maximum is below its minimum,
        // which a rate under -1 would cause.
        var max = MathF.Max(0, TableDataManager.Instance.GetStuntMaxBoostTime() * (1 + Stat(StatType.BoostDurationRate)));
        time = Math.Clamp(time, 0, max);
        if (IsPlayingBoost)
        {
            // With 1.5 s elapsed, a time of 1 leaves 0.5 elapsed; a time of 2 stops at 0, so the
            // time left cannot exceed boostTime.
            boostElapsed = Math.Clamp(boostElapsed - time, 0, max);
            Screen?.ActiveBoost(true, boostStep);
        }
        else
        {
            // A boost of no length may still be in its slow motion.
            if (boostCor is not null)
            {
                StopBoost();
            }

            boostCor = StartRoutine(CorBoost(time, power, ironlead));
        }

        InGameManager.Instance?.AddSubmissionValue(SubmissionType.BoostDuration, time);
        PlaySound(bike.boostSFX);
    }

    public void StopBoost()
    {
        // Stopping the routine midway skips its own call to EndBoost, so the call is made here.
        // StopMove comes through even with no boost; boostAddSpeed is then 0.
        Stop(ref boostCor);
        EndBoost();
    }

    public void ActiveBoostEffect(bool active, int index, bool ironlead)
    {
        for (var i = 0; i < boostParticles.Length; i++)
        {
            boostParticles[i].Active = active && i == index;
        }

        if (ironlead)
        {
            ironLeadParticle.Active = active;
        }
    }

    private static IEnumerator<Wait> CorBoostSlow(int step)
    {
        if (step >= 1 && step <= SlowMotionDepths.Length)
        {
            yield return Wait.For(CorTimeScale(SlowMotionDepths[step - 1], SlowMotionRampSeconds));
            yield return Wait.For(CorTimeScale(1, SlowMotionRampSeconds));
        }
    }

    /// <summary>Ramps the time scale over real seconds, and gives way to a pause.</summary>
    private static IEnumerator<Wait> CorTimeScale(float target, float duration)
    {
        var origin = Clock.Scale;
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Wait.Frame;
            // Tested after the wait, since a pause can set the scale to 0 meanwhile. A ramp begun
            // at 0 quits too, so neither ramp lifts the pause.
            if (Clock.Scale == 0 || origin == 0)
            {
                yield break;
            }

            elapsed += Clock.UnscaledDelta;
            Clock.Scale = elapsed < duration ? Scalar.Lerp(origin, target, elapsed / duration) : target;
        }
    }

    private IEnumerator<Wait> CorBoost(float time, float power, bool ironlead)
    {
        boostElapsed = 0;
        boostPower = power;
        boostTime = time;

        var row = TableDataManager.Instance.GetBoostByPower(power);
        boostStep = row?.Id ?? 0;
        boostAddSpeed = row?.Power ?? 0;
        // A step of 0, when no row is found, gives index -1, which matches no effect.
        ActiveBoostEffect(true, boostStep - 1, ironlead);
        unitStats.AddPercentageModifier(StatType.MoveSpeed, boostAddSpeed);
        Screen?.UpdateBoostSlider(boostTime, true);
        Screen?.ActiveBoost(true, boostStep);
        yield return Wait.For(CorBoostSlow(boostStep));

        do
        {
            yield return Wait.Step;
            Push();
        }
        while (boostElapsed < boostTime);

        boostCor = null;
        EndBoost();
    }

    private void Push()
    {
        // OnDamaged can add to boostElapsed during the wait, so the time is tested again before
        // pushing. A boost of zero length gets here once and does nothing.
        if (boostElapsed < boostTime)
        {
            fuelConsumptionRate = 0;
            // ApplyMovement caps forward speed by the MoveSpeed stat, so the push gains speed only
            // up to the raised limit.
            Velocity += new Vector2(boostPower * Clock.Step, 0);
            boostElapsed += Clock.Step;
            Screen?.UpdateBoostSlider(boostTime - boostElapsed, false);
        }
    }

    private void EndBoost()
    {
        unitStats.AddPercentageModifier(StatType.MoveSpeed, -boostAddSpeed);
        Screen?.ActiveBoost(false, boostStep);
        Screen?.UpdateBoostSlider(0, false);
        boostPower = 0;
        boostTime = 0;
        boostElapsed = 0;
        boostAddSpeed = 0;
        boostStep = 0;
        fuelConsumptionRate = originFuelConsumptionRate;
        Clock.Scale = 1;
        ActiveBoostEffect(false, 0, true);
    }
}
