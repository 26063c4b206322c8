namespace Rimfall.Combat;

/// <summary>An ability of a unit: a component on the unit's object, whose class name is its <see cref="SkillType"/>.</summary>
public abstract class SkillBase : BaseController
{
    private const int NominalMaxLevel = 3;

    private static readonly Data.Skill NoRow = new();

    /// <summary>The unit that holds the skill. Null until the skill is granted.</summary>
    public CreatureController OwnerUnit { get; set; } = null!;

    public SkillType skillType { get; private set; }

    /// <summary>0 until the skill is learned. Nothing caps it.</summary>
    public int level { get; set; }

    public Data.Skill? SkillData { get; set; }

    public float TotalDamage { get; set; }

    public bool IsCombination { get; set; }

    /// <summary>The trigger stunts: the row's, or the one that the skill was granted with.</summary>
    public StuntType[] ConditionStunt { get; private set; } = [];

    public bool IsLearnedSkill => level > 0;

    public bool IsMaxLevel => level == NominalMaxLevel;

    /// <summary>The loaded row, or a blank one for a skill that has none.</summary>
    public Data.Skill Row => SkillData ?? NoRow;

    /// <summary>The owner's attack as it is now, times the row's multiplier.</summary>
    public float Damage => Attack * Row.DamageMultiplier;

    /// <summary>The row's first condition value. Without one it is NaN, which fails every comparison, so the skill never fires.</summary>
    protected float Threshold => Row.ConditionValue is [var first, ..] ? first : float.NaN;

    protected float Attack => OwnerUnit.Stat(StatType.Attack);

    /// <summary>Where shots from the bike itself start. A rider's own origin lies on the road, which would stop them at once.</summary>
    protected Vector3 RayOrigin => OwnerUnit.CenterPosition;

    protected float HealthShare => OwnerUnit.CurrentHealth / OwnerUnit.MaxHealth;

    /// <summary>The owner, when it is the player's rider.</summary>
    protected PlayerController? player => OwnerUnit as PlayerController;

    protected static ObjectManager Registry => ObjectManager.Current;

    /// <summary>Runs at creation and again at every first grant, so overrides start the skill afresh.</summary>
    public override bool Init()
    {
        base.Init();
        skillType = Util.StringToEnum<SkillType>(GetType().Name);
        IsCombination = false;
        level = 0;
        return true;
    }

    /// <summary>The row has been loaded, which happens again at every level.</summary>
    public virtual void OnChangedSkillData()
    {
    }

    /// <summary>Skills keep their timers and counters here: ask exactly once per check. Bosses pass no tracker.</summary>
    public abstract bool IsConditionMet(StuntTracker? tracker);

    /// <summary>Lights the skill's slot on the player's screen. Overrides call it first.</summary>
    public virtual void ActivateSkill()
    {
        if (player is not null)
        {
            InGameManager.Instance?.UI_InGameScene?.EnableSKillSlot(skillType);
        }
    }

    public virtual void OnLevelUp()
    {
        level++;
        UpdateSkillData();
    }

    /// <summary>The owner has landed.</summary>
    public virtual void ResetSkill()
    {
    }

    public virtual void OnRemoveSkill() => level = 0;

    /// <summary>One of the skill's projectiles has hit the collider.</summary>
    public virtual void HitEvent(Collider collider)
    {
    }

    /// <summary>Launches a pooled projectile, whose motion is chosen by <paramref name="skill"/>.</summary>
    public virtual void GenerateProjectile(
        CreatureController owner, string templateName, Vector2 start, Vector2 direction, Vector2 target,
        float damage, int penetrationCount, SkillBase skill) =>
        Registry.Spawn<ProjectileController>(start.WithZ(), 0, templateName)
            ?.SetInfo(owner, start, direction, target, damage, penetrationCount, skill);

    /// <summary>Loads a row; 0 means the skill's own. An id without a row changes nothing.</summary>
    public Data.Skill? UpdateSkillData(int dataId = 0)
    {
        if (TableDataManager.Instance.TryGetSkillData(dataId == 0 ? (int)skillType : dataId, out var row))
        {
            SkillData = row;
            ConditionStunt = row.ConditionAction;
            OnChangedSkillData();
        }

        return SkillData;
    }

    public void SetConditionStunt(StuntType[] stunts) => ConditionStunt = stunts;

    protected static void PlaySound(string id) => SoundManager.Instance.PlayEffect(id, false);

    protected static void Shake(float power) => CameraController.Instance?.DoImpulse(power);

    /// <summary>Launches the row's projectile for this skill.</summary>
    protected void Launch(Vector2 start, Vector2 direction, Vector2 target, float damage, int penetrationCount) =>
        GenerateProjectile(OwnerUnit, Row.PrefabName, start, direction, target, damage, penetrationCount, this);

    /// <summary>Gives the player's rider a share of its tank.</summary>
    protected void RefuelShare(float share, bool healText) => player?.Refuel(OwnerUnit.MaxHealth * share, healText);
}
