namespace Rimfall.Combat;

/// <summary>The ordinary enemy: a pooled unit that walks the road, and drops fuel, score and gold when it dies.</summary>
public partial class MonsterController : CreatureController
{
    private const float TurnSpeed = 540;
    private const float LowestHover = 6;
    private const float HighestHover = 15;
    private const float SmallestScale = 0.8f;
    private const float LargestScale = 1.2f;
    private const float LaneWidth = 0.15f;
    private const float OrderPerLaneUnit = -100;
    private const float MostSpeedBonus = 2;
    private const float FuelScatter = 6;
    private const int KillScore = 10;
    private const int KillGold = 10;

    /// <summary>A flyer hovers above its path and does not turn.</summary>
    [Authored] public bool IsFlying;

    /// <summary>How far above its centre the camera tries to see. At 0 the camera takes no notice of it.</summary>
    [Authored] public float Headroom;

    /// <summary>Raised once at death.</summary>
    public Action? OnDeadEvent;

    protected SkeletonAnimationHandler? skeletonAnimationHandler;

    [Authored] private string deathSFX = "sfx_ingame_monster_death_1";

    /// <summary>A template in <c>Pools/</c>, shown on top of the common burst.</summary>
    [Authored] private Template? deathEffect;

    private Vector2 originColliderOffset;
    private FlashSprite? flashSprite;
    private FlashSpine? flashSpine;
    private SortingGroup? sortingGroup;

    public Data.Creature? CreatureData { get; protected set; }

    /// <summary>The visible body, which for a flyer is high above the unit's origin.</summary>
    public SceneObject MonsterObject => skeletonAnimationHandler?.Owner ?? Owner;

    public override bool Init()
    {
        base.Init();
        sortingGroup = Get<SortingGroup>();
        flashSprite = GetInChildren<FlashSprite>();
        flashSpine = GetInChildren<FlashSpine>();
        skeletonAnimationHandler = GetInChildren<SkeletonAnimationHandler>();
        originColliderOffset = collider.Offset;
        return true;
    }

    /// <summary>Sets the monster up for a new life where it stands. An unknown id changes nothing.</summary>
    public virtual void SetInfo(int id, int level)
    {
        if (!TableDataManager.Instance.TryGetCreatureData(id, out var row))
        {
            return;
        }

        CreatureData = row;
        currentTerrain = null;
        Level = level;
        MaxHealth = row.BaseMaxHp + (row.IncMaxHp * (level - 1));
        CurrentHealth = MaxHealth;
        unitStats.SetBaseValue(StatType.MoveSpeed, row.BaseMoveSpeed);
        unitStats.SetBaseValue(StatType.RotateSpeed, TurnSpeed);
        unitStats.SetBaseValue(StatType.Attack, row.BaseAtkPower + (row.IncAtkPower * (level - 1)));

        if (IsFlying)
        {
            var hover = new Vector2(0, Dice.Range(LowestHover, HighestHover));
            MonsterObject.LocalPosition = hover.WithZ(0);
            collider.Offset = originColliderOffset + hover;
        }

        CreatureState = CreatureState.Moving;
        SetWayPoint();
        if (IsVaried(ObjectType))
        {
            Vary();
        }
    }

    public override void OnDamaged(BaseController? attacker, float damage)
    {
        CurrentHealth -= damage;
        if (damage > 0)
        {
            Effects.ShowDamage(CenterPosition, damage);
        }

        flashSprite?.Flash();
        flashSpine?.Flash();
        Effects.Show("Fx_Hit01", CenterPosition);
        if (CurrentHealth <= 0 && CreatureState != CreatureState.Dead)
        {
            OnDead();
            (attacker as PlayerController)?.AddCombo();
        }

        SoundManager.Instance.PlayEffect("sfx_ingame_monster_hit_2");
    }

    public override void OnDead()
    {
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        CreatureState = CreatureState.Dead;
        waypoints.Clear();
        flashSprite?.StopFlash();
        DropFuel();
        Burst();
        OnDeadEvent?.Invoke();

        var run = InGameManager.Instance;
        run?.AddSubmissionValue(SubmissionType.KillMonsterCount, 1);
        if (run is { IsEnd: false })
        {
            run.AddScore(KillScore);
            run.AddReward((int)ItemKind.Gold, KillGold);
        }

        Release();
    }

    /// <summary>Hands the monster back to its pool, unless it is there already.</summary>
    public void Release()
    {
        if (Owner.IsValid())
        {
            ObjectManager.Instance?.Despawn(this);
        }
    }

    /// <summary>The sight and sound of its death.</summary>
    protected void Burst()
    {
        Effects.Show("Fx_Common_Death01", CenterPosition);
        if (deathEffect is not null)
        {
            Effects.Show(deathEffect.Name, CenterPosition);
        }

        SoundManager.Instance.PlayEffect(deathSFX);
    }

    /// <summary>What is shown where the creature dies, at its own size, or null for nothing.</summary>
    public Template? DeathEffect => deathEffect;

    /// <summary>The smallest and the largest that a creature of this kind is shown, against its template.</summary>
    public static (float Smallest, float Largest) ScalesOf(ObjectType kind) => IsVaried(kind) ? (SmallestScale, LargestScale) : (1, 1);

    private static bool IsVaried(ObjectType kind) => kind is not (ObjectType.MidBoss or ObjectType.Boss);

    /// <summary>Makes the members of a group differ in size, lane and pace. Those that walk lower are drawn in front.</summary>
    private void Vary()
    {
        var scale = Dice.Range(SmallestScale, LargestScale);
        Owner.LocalScale = new Vector3(scale, scale, 0);
        waypointYOffset = Dice.Range(-LaneWidth, LaneWidth);
        sortingGroup?.SortingOrder = Scalar.RoundToInt(OrderPerLaneUnit * waypointYOffset);
        unitStats.StatEntries.Find(static entry => entry.StatType == StatType.MoveSpeed)?.Stat.FlatModifier = 0;
        unitStats.AddFlatModifier(StatType.MoveSpeed, Dice.Range(0f, MostSpeedBonus));
    }

    private void DropFuel()
    {
        for (var i = 0; i < CreatureData?.DropFuelCount; i++)
        {
            Loot.Fuel(MonsterObject.Position, CreatureData.DropFuelAmount / CreatureData.DropFuelCount, FuelScatter);
        }
    }
}
