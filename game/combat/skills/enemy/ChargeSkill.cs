namespace Rimfall.Combat;

/// <summary>A charge: the mid-boss stops roaming and winds up, rushes faster than the rider, and then roams again.</summary>
public abstract class ChargeSkill : MidBossSkill
{
    private const float RushSeconds = 3;
    private const float RecoverySeconds = 0.5f;

    protected abstract float WindUpSeconds { get; }

    /// <summary>The rush's speed as a multiple of the rider's.</summary>
    protected abstract float RushFactor { get; }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(Charge());
    }

    protected abstract void WindUp();

    protected abstract void Rush();

    protected virtual void Recover() => Loop(Walk, speed: 1);

    private IEnumerator<Wait> Charge()
    {
        MidBoss.IsPlayerAround = false;
        WindUp();
        yield return Wait.Seconds(WindUpSeconds);

        if (Rider is { } rider)
        {
            MidBoss.MatchSpeed(rider, RushFactor);
        }

        Rush();
        yield return Wait.Seconds(RushSeconds);

        MidBoss.IsPlayerAround = true;
        yield return Wait.Seconds(RecoverySeconds);

        Recover();
    }
}
