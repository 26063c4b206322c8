/*
 * Changes the rider's fuel and answers collisions. Refuelling, burning and hits go through
 * fuelManager, which writes the health and reports back through OnFuelChanged to
 * OnPlayerFuelUpdate. Ramming starts in OnTriggerEnter, and OnDamaged decides whether a hit costs
 * a dodge, boost time or fuel. The test for an empty tank is in HandleFuelConsumption, so a hit
 * that drains the last fuel leads to OnDead from there.
 */
namespace Rimfall.Ride;

// Fuel, and the hits that cost it.
public partial class PlayerController : ITriggerListener
{
    private const float maxShield = 500;
    private const float HitShake = 0.1f;
    private const float HealNumberHeight = 0.5f;
    private const float DamageNumberHeight = 1;

    private FuelManager fuelManager = null!;
    private float fuelConsumptionRate;
    private float originFuelConsumptionRate;
    private int dodgeCount;
    private bool isGhost;
    private float ghostTime;
    private Routine? ghostCor;

    /// <summary>The fuel, its maximum, and whether to animate the change.</summary>
    public event Action<float, float, bool>? OnPlayerFuelUpdate;

    public event Action<float, float, bool>? OnPlayerShieldUpdate;

    /// <summary>The attacker and the damage after reduction; raised also for a hit that is then dodged.</summary>
    public event Action<BaseController?, float>? OnDamagedEvent;

    /// <summary>A developer's switch: no burn, no crash and no fuel lost to hits.</summary>
    public bool IsGod { get; set; }

    public float FuelConsumptionRate
    {
        // Both are set because Push zeroes the current rate during a boost and EndBoost restores
        // it from originFuelConsumptionRate.
        set => fuelConsumptionRate = originFuelConsumptionRate = value;
    }

    /// <summary>Kept and reported, but it absorbs nothing.</summary>
    public float Shield
    {
        get => Stat(StatType.Shield);
        set => SetCapped(StatType.Shield, value, maxShield);
    }

    public void Refuel(float amount, bool healText = false)
    {
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        fuelManager.Refuel(amount, tween: true);
        if (healText)
        {
            ShowNumber(HealNumberHeight, 0, amount);
        }

        PlaySound("sfx_ingame_fuel");
    }

    public void RecoverShield(float amount)
    {
        Shield += amount;
        // Reads Shield again after the write, so listeners get the stored value rather than the
        // requested one.
        OnShieldChanged(Shield, maxShield, true);
    }

    public void DeductShield(float amount) => RecoverShield(-amount);

    /// <summary>One more hit will be ignored.</summary>
    public void AddDodge() => dodgeCount++;

    /// <summary>Lets the rider pass through monsters and obstacles; a shorter time than what is left changes nothing.</summary>
    public void Ghost(BaseController? owner, float time)
    {
        // With 2 s left, a time of 1.5 is ignored, while 3 replaces the old routine and leaves 3
        // s, not 5.
        if (time >= ghostTime)
        {
            Stop(ref ghostCor);
            ghostCor = StartRoutine(CorGhost(time));
        }
    }

    public override void OnDamaged(BaseController? attacker, float damage)
    {
        base.OnDamaged(attacker, damage);
        if (damage <= 0)
        {
            return;
        }

        damage -= damage * Stat(StatType.CollisionDamageReduction);
        OnDamagedEvent?.Invoke(attacker, damage);
        if (dodgeCount > 0)
        {
            dodgeCount--;
            return;
        }

        // During a boost a monster costs time instead of fuel: a reduction of 0.2 on a boost of 3
        // s uses up 0.6 s, and going past boostTime ends the boost at the loop's next test. An
        // obstacle still costs fuel.
        if (IsPlayingBoost && attacker is MonsterController monster)
        {
            Screen?.OnDamagedBoostSlider(boostTime - boostElapsed);
            boostElapsed += (monster.CreatureData?.BoostTimeReduction ?? 0) * boostTime;
        }
        else if (!IsGod)
        {
            fuelManager.ConsumeFuel(damage, tween: false);
        }

        Shake(HitShake);
        Screen?.HitFeedback();
        characterRoot?.Flinch();
        InGameManager.Instance?.AddSubmissionValue(SubmissionType.NoMonsterCollision, 1);
        Effects.Show("Fx_Player_Hit01", Owner.Position);
        PlaySound("sfx_ingame_bike_collision");
        ShowNumber(DamageNumberHeight, damage, 0);
    }

    /// <summary>Ramming a monster or an obstacle hurts both sides.</summary>
    public void OnTriggerEnter(Collider other)
    {
        // Bosses are not matched, so touching one does nothing here. A ghost neither takes nor
        // deals ramming damage.
        if (!isGhost && other.Get<CreatureController>() is { ObjectType: ObjectType.Monster or ObjectType.DestructibleObject } unit)
        {
            OnDamaged(unit, unit.Stat(StatType.Attack));
            // An attack of 50 with a collision bonus of 0.4 deals 70, even if the rider dodged its
            // own share.
            unit.OnDamaged(this, Stat(StatType.Attack) * (1 + Stat(StatType.CollisionDamage)));
        }
    }

    private void ShowNumber(float height, float damage, float heal) =>
        ObjectManager.Instance?.ShowDamageFont(Owner.Position.XY() + new Vector2(0, height), damage, heal, true);

    private void OnFuelChanged(float current, float max, bool tween) => OnPlayerFuelUpdate?.Invoke(current, max, tween);

    private void OnShieldChanged(float current, float max, bool tween) => OnPlayerShieldUpdate?.Invoke(current, max, tween);

    private void HandleFuelConsumption()
    {
        // These cases skip the empty test as well as the burn, so an empty tank has no effect here
        // until they pass.
        if (IsGod || TutorialManager.IsRunningTutorial || CameraController.Instance is { IsCameraMoving: true })
        {
            return;
        }

        var saving = Stat(StatType.FuelConsumptionDecelerationRate);
        // A rate of 4 with a saving of 0.25 burns 3 a second. While a boost pushes, the rate is 0,
        // but the empty test below still runs.
        fuelManager.ConsumeFuel(Clock.Delta * fuelConsumptionRate * (1 - saving), tween: false);
        if (fuelManager.IsEmpty)
        {
            PlaySound("sfx_ingame_gameover_1");
            OnDead();
        }
    }

    private IEnumerator<Wait> CorGhost(float time)
    {
        isGhost = true;
        for (ghostTime = time; ghostTime > 0; ghostTime -= Clock.Delta)
        {
            yield return Wait.Frame;
        }

        ghostTime = 0;
        isGhost = false;
    }
}
