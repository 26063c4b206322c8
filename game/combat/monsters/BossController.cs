namespace Rimfall.Combat;

/// <summary>The boss of a chase or a battle. It glides at the road's average height, and its death wins the run.</summary>
public sealed class BossController : MonsterController
{
    // Gaps are the rider's lead over the boss, and speeds are in the rider's units.
    private const float MatchFromGap = -20;
    private const float MatchToGap = 5;
    private const float CatchUpGap = 10;
    private const float WaitGap = -25;
    private const float CatchUpSpeed = 100;
    private const float WaitSpeed = 150;
    private const float TopSpeed = 9999;
    private const float SpeedEasing = 3;
    private const float LowestRoad = -10;
    private const float HighestRoad = 1;
    private const float DepthBelowRoad = 2;
    private const int AttackTrack = 1;

    /// <summary>The weak point, at which riders aim in a battle.</summary>
    [Authored] private SceneObject damageTarget = null!;
    [Authored] private Vector2 moveDir = Vector2.UnitX;

    private bool isMoveStopped;
    private bool hasIndicator;
    private StageMode stageMode;
    private float targetSpeed;

    public SkillManager Skills { get; private set; } = null!;

    private static UI_InGameScene? Screen => InGameManager.Instance?.UI_InGameScene;

    public override bool Init()
    {
        base.Init();
        Skills = Require<SkillManager>();
        return true;
    }

    /// <summary>The boss's own set-up, with no level, path or variation. An unknown id changes nothing.</summary>
    public void SetInfo(int bossId, Vector3 position, StageMode mode)
    {
        if (!TableDataManager.Instance.TryGetCreatureData(bossId, out var row))
        {
            return;
        }

        CreatureData = row;
        CreatureState = CreatureState.Moving;
        stageMode = mode;
        Owner.Position = position;
        if (mode == StageMode.Battle)
        {
            MaxHealth = row.BaseMaxHp;
            CurrentHealth = MaxHealth;
            targetSpeed = 0;
            unitStats.SetBaseValue(StatType.MoveSpeed, row.BaseMoveSpeed);
            collider.Enabled = true;
            collider = damageTarget.Require<Collider>();
        }
        else if (mode == StageMode.Chase)
        {
            unitStats.SetBaseValue(StatType.MoveSpeed, row.BaseMoveSpeed);
            collider.Enabled = false;
        }

        Skills.RemoveSkills();
        Array.ForEach(row.Skill, Skills.AddSkill);
        isMoveStopped = false;
        Screen?.ActiveBossHpSlider(false);
    }

    public void PlayMove() => isMoveStopped = false;

    /// <summary>Pauses its skills too.</summary>
    public void StopMove() => isMoveStopped = true;

    public bool IsOffScreen() => !ObjectManager.IsOnScreen(Owner.Position);

    public void PlayAttack() => skeletonAnimationHandler?.PlayAnimationForState("Attack", AttackTrack, oneshot: true);

    public override void OnDamaged(BaseController? attacker, float damage)
    {
        base.OnDamaged(attacker, damage);
        Screen?.ActiveBossHpSlider(true);
    }

    /// <summary>A boss drops nothing and pays no score, gold or kill.</summary>
    public override void OnDead()
    {
        CreatureState = CreatureState.Dead;
        Screen?.UpdateBossHpSlider(CurrentHealth, MaxHealth, false);
        Burst();
        InGameManager.Instance?.Win();
        Release();
    }

    protected override void OnFrame()
    {
        if (InGameManager.Instance?.Player is not { } rider)
        {
            return;
        }

        var gap = rider.Owner.Position.X - Owner.Position.X;
        UpdateIndicator(gap);
        Screen?.UpdateBossHpSlider(CurrentHealth, MaxHealth, false);
        if (isMoveStopped)
        {
            return;
        }

        Skills.CheckAndActivateSkills(null);
        if (stageMode == StageMode.Battle)
        {
            MatchSpeed(gap, rider.Stat(StatType.MoveSpeed));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (isMoveStopped || stageMode is not (StageMode.Chase or StageMode.Battle))
        {
            return;
        }

        var road = TerrainManager.Instance?.GetCurrentTerrainAverageHeight(Owner.Position) ?? 0;
        var height = Math.Clamp(road, LowestRoad, HighestRoad) - DepthBelowRoad;
        var direction = new Vector2(moveDir.X, height - rigid.Position.Y).Normalized();
        rigid.MovePosition(rigid.Position + (direction * Stat(StatType.MoveSpeed) * Clock.Step));
    }

    private void UpdateIndicator(float gap)
    {
        // A battle boss's body reaches far back from its origin, and fills the view while that is still outside it.
        var isWanted = IsOffScreen() && !ObjectManager.IsOnScreen(damageTarget.Position) && (hasIndicator || gap < 0);
        if (isWanted != hasIndicator)
        {
            hasIndicator = isWanted;
            Screen?.SetBossIndicator(isWanted);
        }

        Screen?.UpdateBossIndicator(Owner.Position.X);
    }

    /// <summary>Between the bands the target stays as it was, so that the boss does not flutter at their edges.</summary>
    private void MatchSpeed(float gap, float riderSpeed)
    {
        targetSpeed = gap switch
        {
            >= MatchFromGap and <= MatchToGap => riderSpeed,
            > CatchUpGap => riderSpeed + CatchUpSpeed,
            < WaitGap => Math.Clamp(riderSpeed - WaitSpeed, 0, TopSpeed),
            _ => targetSpeed,
        };

        var blend = Scalar.Clamp01(Clock.Delta * SpeedEasing);
        var speed = Scalar.Lerp(Stat(StatType.MoveSpeed), targetSpeed * PlayerController.SpeedPerStat, blend);
        unitStats.SetBaseValue(StatType.MoveSpeed, speed);
    }
}
