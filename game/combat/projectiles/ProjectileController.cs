namespace Rimfall.Combat;

/// <summary>A pooled missile, bomb, meteor, bullet trace or sword wave. The skill that launched it decides which.</summary>
public sealed partial class ProjectileController : SkillBase, ITriggerListener
{
    private const float TraceJumpDelay = 0.01f;
    private const float TraceLifetime = 0.15f;
    private const float WaveLifetime = 2;
    private const float ChaseTime = 10;
    private const float ChaseSpeed = 10;

    private CreatureController owner = null!;
    private Vector2 spawnPos;
    private Vector2 dir;
    private Vector2 target;
    private int penerationCount;
    private float damage;
    private Body? rigid;
    private Trail? trail;

    private enum Motion
    {
        None,
        Missile,
        Bomb,
        Meteor,
        Trace,
        Wave,
    }

    /// <summary>The skill that launched the projectile.</summary>
    public SkillBase Skill { get; private set; } = null!;

    private Motion Kind => Skill?.skillType switch
    {
        SkillType.BackspinMissile or SkillType.PartsSkill1003001 or SkillType.PartsSkill3001001 => Motion.Missile,
        SkillType.HighJumpNuclear => Motion.Bomb,
        SkillType.Meteor => Motion.Meteor,
        SkillType.HighJumpSniper or SkillType.Autocannon or SkillType.IronReedBasicSkill or SkillType.GhostAshBasicSkill
            or SkillType.JackieBasicSkill or SkillType.JackieUltimateSkill => Motion.Trace,
        SkillType.LadySmileUltimateSkill => Motion.Wave,

        // The machine gun has no type to be known by, and a trace without a motion would never go back to its pool.
        _ => Skill is FlyingMachineGun ? Motion.Trace : Motion.None,
    };

    public override bool Init()
    {
        base.Init();
        rigid = Get<Body>();
        trail = GetInChildren<Trail>();
        return true;
    }

    public override bool IsConditionMet(StuntTracker? tracker) =>
        throw new NotSupportedException("A projectile never stands in a skill table.");

    public void SetInfo(
        CreatureController owner, Vector2 position, Vector2 dir, Vector2 target, float damage, int penerationCount, SkillBase skill)
    {
        this.owner = owner;
        this.dir = dir;
        this.target = target;
        this.damage = damage;
        this.penerationCount = penerationCount;
        spawnPos = position;
        Skill = skill;
        if (ChooseMotion() is { } motion)
        {
            Owner.Rotation = dir.Angle();
            StartRoutine(motion);
        }

        // Or it would streak from where the pooled object last was.
        trail?.Clear();
    }

    public void DestroyProjectile()
    {
        if (Owner.Active)
        {
            Registry.Despawn(this);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var unit = other.Get<CreatureController>();
        if (!unit.IsValid() || !this.IsValid())
        {
            return;
        }

        if (Kind == Motion.Missile)
        {
            HitWithMissile(unit, other);
        }
        else if (Kind == Motion.Wave)
        {
            Hit(unit, other);
        }
    }

    /// <summary>A harmless drift towards the rider. No skill selects it; it is there to be started by hand.</summary>
    public IEnumerator<Wait> ChaseRider()
    {
        for (var elapsed = 0f; elapsed < ChaseTime && Registry.Player is { } rider; elapsed += Clock.Step)
        {
            Owner.Position = Owner.Position.MovedTowards(rider.Owner.Position, ChaseSpeed * Clock.Step);
            yield return Wait.Step;
        }
    }

    private IEnumerator<Wait>? ChooseMotion() => Kind switch
    {
        Motion.Missile => FlyMissile(),
        Motion.Bomb => DropBomb((HighJumpNuclear)Skill),
        Motion.Meteor => DropMeteor((Meteor)Skill),
        Motion.Trace => DrawTrace(),
        Motion.Wave => FlyWave(),
        _ => null,
    };

    /// <summary>Missiles and waves deal the owner's attack as it is at the hit, not the damage they were launched with.</summary>
    private void Hit(CreatureController unit, Collider collider)
    {
        unit.OnDamaged(owner, owner.Stat(StatType.Attack) * Skill.Row.DamageMultiplier);
        Skill.HitEvent(collider);
    }

    /// <summary>Only the picture of a shot: the trail draws the jump.</summary>
    private IEnumerator<Wait> DrawTrace()
    {
        Owner.Position = spawnPos.WithZ();
        yield return Wait.Seconds(TraceJumpDelay);
        Owner.Position = target.WithZ();
        yield return Wait.Seconds(TraceLifetime);
        DestroyProjectile();
    }

    private IEnumerator<Wait> FlyWave()
    {
        for (var left = WaveLifetime; left > 0; left -= Clock.Step)
        {
            rigid?.Velocity = dir * Skill.Row.ProjSpeed;
            yield return Wait.Step;
        }

        DestroyProjectile();
    }
}
