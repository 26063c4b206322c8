/*
 * Builds an AI rider from table data and runs its work for each frame. Init must come before
 * SetInfo, since it fetches the rig and the skill manager that SetInfo fills. Once a bike is
 * mounted, each frame places the shadow, settles the ground contact, predicts the landing and
 * checks stunts and skills. The physics step then turns the resulting aiState and landing point
 * into torque.
 */
namespace Rimfall.Ride;

/// <summary>A computer-driven team-mate or rival. This file assembles it and orders its frame.</summary>
public partial class AIController : CreatureController
{
    public const string PoolName = "Player_AI";

    private const string LayerName = "AI";
    private const int CoopBike = 1016;
    private const float CoopAlpha = 0.8f;
    private const float SuspensionFrequency = 5;

    private BikeRig rig = null!;
    private bool isAroundPlayer;

    public virtual PlayerState CurrentState { get; set; }

    public SkillManager Skills { get; private set; } = null!;

    public StuntTracker StuntTracker { get; private set; } = new();

    /// <summary>
    /// Null until Init has set the rig and a character is mounted.
    /// </summary>
    public override SceneObject? attackRoot => rig?.Character?.AttackRoot;

    public override bool Init()
    {
        rig = Require<BikeRig>();
        Skills = Owner.GetOrAddComponent<SkillManager>();
        return base.Init();
    }

    /// <summary>Sets up the team-mate of an AI row.</summary>
    public void SetInfo(int id)
    {
        DataId = id;
        if (TableDataManager.Instance.TryGetAIData(id, out var row))
        {
            SetInfo(CoopBike, row.Character, row.Hp, row.Atk, row.Speed, row.Skills, row.IsAroundPlayer);
            // Must follow the mounting, because the alpha is set on the bike and character present
            // at the time.
            SetAlpha(CoopAlpha);
        }
    }

    /// <summary>Assembles the rider, upright at the origin. The speed is in tenths of a unit a second.</summary>
    public void SetInfo(int bikeId, int characterId, float hp, float atk, float speed, int[] skills, bool aroundPlayer)
    {
        // The bike comes first: the character is seated on it, and mounting a bike drops the
        // character of the last one.
        MountBike(bikeId);
        ResetRoadPace(speed * PlayerController.SpeedPerStat);
        StuntTracker = new StuntTracker();
        // Without a character row the new bike stays mounted, while stats, skills and the stop
        // flag keep their former values.
        if (!TableDataManager.Instance.TryGetCharacterData(characterId, out var character))
        {
            return;
        }

        var figure = rig.MountCharacter(character.PrefabName);
        if (Get<AISpineHandler>() is { } spineHandler)
        {
            spineHandler.AIController = this;
            spineHandler.animationHandler = figure?.SkeletonAnimationHandler;
        }

        MaxHealth = hp;
        CurrentHealth = MaxHealth;
        unitStats.SetBaseValue(StatType.Attack, atk);
        unitStats.SetBaseValue(StatType.MoveSpeed, speed);
        unitStats.SetBaseValue(StatType.UltimateSkillMana, 0);
        unitStats.SetBaseValue(StatType.MaxUltimateSkillMana, character.UltimateSkillMana);

        // An ultimate skill of 0 means none and adds nothing. Character skills 3 and 4, ultimate 9
        // and an extra skill 7 are added in the order 3, 4, 9, 7.
        int[] ultimate = character.UltimateSkill != 0 ? [character.UltimateSkill] : [];
        foreach (var skill in character.Skill.Concat(ultimate).Concat(skills))
        {
            Skills.AddBaseSkill((SkillType)skill);
        }

        isAroundPlayer = aroundPlayer;
        // Lets a rider that StopMove had ended ride again.
        IsMoveStopped = false;
    }

    public void SetAlpha(float alpha) => rig.SetAlpha(alpha);

    public override void OnAttack() => CurrentState = PlayerState.Attack;

    protected override void OnEnabled() => SubscribeToWheels();

    protected override void OnDisabled() => UnsubscribeFromWheels();

    protected override void OnFrame()
    {
        if (rig.Bike is not { } bike)
        {
            return;
        }

        var groundY = GetGroundHeight();
        bike.PlaceShadow(Owner.Position, groundY, Ground.AngleAt(Owner.Position.X));
        // A held rider still gets its shadow, but its flight, stunts and skills are not processed.
        if (isHeld)
        {
            return;
        }

        UpdateGroundedStatus();
        // Airborne here means that not both wheels are down, so a rider on one wheel still has its
        // landing predicted and its rotation tracked.
        aiState = isGrounded ? AIState.Following : AIState.Airborne;
        if (!isGrounded)
        {
            PredictedLandingPosition = PredictLanding(groundY);
            TrackRotation();
        }

        HandleFlyingState(Owner.Position.Y - groundY);
        Skills.CheckAndActivateSkills(StuntTracker);
    }

    private static void SetLayer(SceneObject item, int layer)
    {
        item.Layer = layer;
        foreach (var child in item.Children)
        {
            SetLayer(child, layer);
        }
    }

    private void MountBike(int bikeId)
    {
        // Must happen while the fields still hold the old bike's handlers, which could not be
        // detached once replaced. If the bike's row or template is missing, the old bike stays and
        // the call at the end attaches its handlers again.
        UnsubscribeFromWheels();
        if (rig.MountBike(bikeId, SuspensionFrequency) is { } bike)
        {
            bike.ResetWheelCollider();
            SetLayer(bike.Owner, Layers.IndexOf(LayerName));
            collider = bike.Require<Collider>();
            frontWheelHandler = bike.frontWheelRB.Require<CollisionEventHandler>();
            backWheelHandler = bike.backWheelRB.Require<CollisionEventHandler>();
        }

        SubscribeToWheels();
    }
}
