namespace Rimfall.Ride;

// Landing on one's head, running dry, and the ways back from both.
public partial class PlayerController
{
    private const float CrashFuel = 100;
    private const float CrashSeconds = 0.35f;
    private const float CrashShake = 0.5f;
    private const float DeathShake = 0.4f;
    private const float RespawnSetback = 5;
    private const float RespawnHeight = 1;
    private const float ResurrectionHeight = 1.5f;
    private const float BlinkAlpha = 0.3f;
    private const float BlinkSeconds = 0.3f;
    private const int Blinks = 2;

    /// <summary>A wheel's centre this far below the surface is inside the road.</summary>
    private const float DeepestWheel = 0.2f;

    /// <summary>A wheel may dip into the road for a moment on a hard landing; one still there after this is held under it.</summary>
    private const float SunkenSeconds = 0.25f;

    private readonly List<SkillBase> resurrections = [];
    private Routine? collisionCor;
    private float sunkenTime;

    public bool IsCrashing => collisionCor is not null;

    /// <summary>Queues a second life; the share of fuel that it brings comes from the skill's own row.</summary>
    public void AddResurrection(SkillBase skill, float hpFraction = 0) => resurrections.Add(skill);

    public override void OnDead()
    {
        base.OnDead();
        if (InGameManager.Instance is { StageMode: StageMode.Racing })
        {
            ResetPlayerPosition(AboveRoad(RespawnSetback, RespawnHeight));
            Refuel(MaxHealth);
        }
        else if (resurrections is [{ SkillData: { } row } skill, ..])
        {
            Resurrect(skill, row.DamageMultiplier);
        }
        else if (TutorialManager.IsRunningTutorial)
        {
            TutorialManager.Instance.OnPlayerDeath();
        }
        else
        {
            Die();
        }
    }

    /// <summary>
    /// A hard landing can push a wheel through the surface. The road's edges then hold it underneath, and the bike drives on
    /// with the wheel below the road until the end of the segment stops it for good. Such a rider is stood on the road again.
    /// </summary>
    private void SurfaceSunkenWheel()
    {
        var isSunken = !IsCrashing && (IsUnderRoad(bike.frontWheelRB.Position) || IsUnderRoad(bike.backWheelRB.Position));
        sunkenTime = isSunken ? sunkenTime + Clock.Step : 0;
        if (sunkenTime > SunkenSeconds)
        {
            sunkenTime = 0;
            ResetPlayerPosition(AboveRoad(0, RespawnHeight));
        }
    }

    private static bool IsUnderRoad(Vector2 wheel) =>
        TerrainManager.Instance?.GetCurrentTerrain(wheel.WithZ(0)) is { } segment
        && wheel.Y < segment.GetTerrainPointAtX(wheel.X - segment.OriginX).Y - DeepestWheel;

    private Vector3 AboveRoad(float setback, float height)
    {
        var x = Owner.Position.X - setback;
        return new Vector3(x, Ground.HeightAt(x) + height, 0);
    }

    private void Resurrect(SkillBase skill, float fuelShare)
    {
        ResetPlayerPosition(AboveRoad(0, ResurrectionHeight));
        fuelManager.ConsumeFuel(MaxHealth, tween: true);
        Refuel(fuelShare * MaxHealth);
        skill.ActivateSkill();
        resurrections.Remove(skill);
        PlaySound("sfx_ingame_resurrection");
    }

    private void Die()
    {
        Effects.Show("Fx_Explosion_2", CenterPosition);
        CreatureState = CreatureState.Dead;
        StuntTracker.Reset();
        rigid.FreezePosition = true;
        StopMove();
        Shake(DeathShake);
        InGameManager.Instance?.GameOver();
        Screen?.RemoveActions();
        fuelManager.ConsumeFuel(MaxHealth, tween: true);
        Owner.Active = false;
    }

    private void OnHeadHit(Collider other)
    {
        var isOnBothWheels = frontWheel.CollisionCount > 0 && backWheel.CollisionCount > 0;
        if (!Ground.IsTerrain(other) || isOnBothWheels || IsGod || IsCrashing)
        {
            return;
        }

        if (TutorialManager.IsRunningTutorial)
        {
            OnDead();
            return;
        }

        PlaySound("sfx_ingame_gameover_2");
        collisionCor = StartRoutine(CorResetPlayerPosition(AboveRoad(RespawnSetback, RespawnHeight), CrashSeconds));
    }

    private IEnumerator<Wait> CorResetPlayerPosition(Vector3 resetPoint, float delay)
    {
        StopMove();
        Vibration.Vibrate(VibrationMilliseconds);
        Shake(CrashShake);
        Screen?.HitFeedback();
        Screen?.PlayCharacterText("Ouch!");
        yield return Wait.Seconds(delay);

        ResetPlayerPosition(resetPoint);
        StartRoutine(CorResetAlpha());
        fuelManager.ConsumeFuel(CrashFuel, tween: true);
        collisionCor = null;
        Owner.Rotation = GetTerrainLandingAngle();
    }

    private IEnumerator<Wait> CorResetAlpha()
    {
        for (var blink = 0; blink < Blinks; blink++)
        {
            yield return Wait.For(CorAlpha(BlinkAlpha));
            yield return Wait.For(CorAlpha(1));
        }
    }

    private IEnumerator<Wait> CorAlpha(float target)
    {
        var origin = bike.GetAlpha();
        for (var elapsed = 0f; elapsed < BlinkSeconds; elapsed += Clock.Delta)
        {
            SetAlpha(Scalar.Lerp(origin, target, elapsed / BlinkSeconds));
            yield return Wait.Frame;
        }

        SetAlpha(target);
    }
}
