namespace Rimfall.Combat;

/// <summary>A unit with stats and health. Each kind owns its own damage arithmetic, feedback and death.</summary>
public class CreatureController : BaseController
{
    [Authored] public UnitStats unitStats = new();
    [Authored] public ObjectType ObjectType;

    protected Animator? animator;

    // Null only on a template that carries no such part; the kinds that use them all do.
    protected Body rigid = null!;
    protected Collider collider = null!;

    private CreatureState _creatureState = CreatureState.Moving;

    public event Action? OnAttackEvent;

    public virtual int DataId { get; set; }

    public virtual int Level { get; set; }

    /// <summary>Where the unit's attacks start, when that is not its origin.</summary>
    [Authored] public virtual SceneObject? attackRoot { get; set; }

    public virtual CreatureState CreatureState
    {
        get => _creatureState;
        set
        {
            _creatureState = value;
            UpdateAnimation();
        }
    }

    public float MaxHealth
    {
        get => unitStats.GetStatValue(StatType.MaxHealth);
        set => unitStats.SetBaseValue(StatType.MaxHealth, value);
    }

    public float CurrentHealth
    {
        get => unitStats.GetStatValue(StatType.Health);
        set => SetCapped(StatType.Health, value, MaxHealth);
    }

    /// <summary>The ultimate gauge. The gain rate multiplies the whole value that is written, not just the increase.</summary>
    public float UltimateSkillMana
    {
        get => unitStats.GetStatValue(StatType.UltimateSkillMana);
        set => SetCapped(StatType.UltimateSkillMana, value * (1 + Stat(StatType.UltimateSkillManaRate)), MaxUltimateSkillMana);
    }

    public float MaxUltimateSkillMana => Stat(StatType.MaxUltimateSkillMana);

    public bool IsUsableUltimateSkill => UltimateSkillMana >= MaxUltimateSkillMana;

    public Vector3 CenterPosition => collider.Exists() ? new Vector3(collider.Bounds.Center, Owner.Position.Z) : Owner.Position;

    public SceneObject AttackRoot => attackRoot is { } root && root.Exists() ? root : Owner;

    /// <summary>The stat's final value; 0 when the unit lacks it.</summary>
    public float Stat(StatType type) => unitStats.GetStatValue(type);

    public override bool Init()
    {
        base.Init();
        return true;
    }

    /// <summary>The way every attack reaches a unit; the damage is the amount before the unit's own reductions.</summary>
    public virtual void OnDamaged(BaseController? attacker, float damage)
    {
    }

    public virtual void OnDead()
    {
    }

    public virtual void OnAttack() => OnAttackEvent?.Invoke();

    /// <summary>Pays for the ultimate skill.</summary>
    public virtual void OnUltimateSkill() => UltimateSkillMana = 0;

    public void ApplyUpgrade(StatType type, float flatIncrease, float percentageIncrease)
    {
        unitStats.AddFlatModifier(type, flatIncrease);
        unitStats.AddPercentageModifier(type, percentageIncrease);
    }

    /// <summary>Lists the five basic stats at 0. They take effect when the stat table is next built.</summary>
    public void SetBaseStats()
    {
        StatType[] basics = [StatType.Health, StatType.MaxHealth, StatType.Attack, StatType.MoveSpeed, StatType.RotateSpeed];
        unitStats.StatEntries.AddRange(basics.Select(type => new UnitStats.StatEntry { StatType = type }));
    }

    protected virtual void UpdateAnimation()
    {
    }

    protected override void OnCreated()
    {
        unitStats.Initialize();
        rigid = Get<Body>()!;
        collider = Get<Collider>()!;
        animator = Get<Animator>();
        Init();
    }

    /// <summary>Writes a base value, kept between 0 and the cap.</summary>
    protected void SetCapped(StatType type, float value, float cap) => unitStats.SetBaseValue(type, MathF.Max(0, MathF.Min(value, cap)));
}
