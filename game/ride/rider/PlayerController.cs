/*
 * Builds the rider from the selected bike and character, prepares it for a run and drives its
 * per-frame work. Init comes first: it mounts the bike, takes the wheel handlers from it and
 * subscribes the collision, head-hit and steering events. SetInfo then rebuilds stats, fuel,
 * skills and stunt state from the player's selection, and can do so again for another run. OnFrame
 * burns fuel, lets the stunt trackers count and then has the skills look at the result.
 * OnDestroyed undoes the subscriptions made by Init.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>The player's rider. This file assembles it, resets it for a run and orders its frame.</summary>
public partial class PlayerController : CreatureController
{
    private const string TutorialCharacter = "Unit_Tutorial";
    private const float SuspensionFrequency = 7;
    private const float StartMagnetDistance = 15;
    private const float MaxMagnetDistance = 999;
    private const float LowFuelShare = 0.1f;

    private BikeRig rig = null!;
    private Bike bike = null!;
    /// <summary>
    /// Stays null when the selected character has no row, so its users have to allow for that.
    /// </summary>
    private CharacterRoot? characterRoot;
    private TriggerEventHandler? characterEventHandler;
    private CollisionEventHandler frontWheelHandler = null!;
    private CollisionEventHandler backWheelHandler = null!;
    /// <summary>
    /// The manager subscribed to in Init is kept, so that the handler is taken off that same object
    /// even if InGameManager.Instance has changed since.
    /// </summary>
    private InGameManager? steeringSource;
    /// <summary>
    /// Set by GrantSkills and looked up by ActiveCharacterSKill; a character without an ultimate
    /// does not set it.
    /// </summary>
    private SkillType characterSkill;

    /// <summary>The ultimate gauge, its maximum, and whether to animate the change.</summary>
    public event Action<float, float, bool>? OnPlayerUltimateSkillManaUpdate;

    public override SceneObject? attackRoot => characterRoot?.AttackRoot;

    public virtual PlayerState CurrentState { get; set; }

    public SkillManager Skills { get; set; } = null!;

    public StuntTracker StuntTracker { get; set; } = new();

    public float ItemMagnetDistance
    {
        get => Stat(StatType.ItemMagnetDistance);
        set => SetCapped(StatType.ItemMagnetDistance, value, MaxMagnetDistance);
    }

    /// <summary>The measure of goals, waves, missions and the result; the run-up does not count.</summary>
    public float CurrentDistance => MathF.Max(0, Owner.Position.X);

    private static UI_InGameScene? Screen => InGameManager.Instance?.UI_InGameScene;

    /// <summary>
    /// Returns true even when the bike cannot be mounted; the rider is then disabled and has no
    /// handlers subscribed. The bike has to come before the event handlers and the collider, which
    /// are taken from it.
    /// </summary>
    public override bool Init()
    {
        base.Init();
        fuelManager = new FuelManager(this, OnFuelChanged);
        Skills = Owner.Add<SkillManager>();
        if (!InitializeBike())
        {
            DebugLog.LogError($"The rider has no bike: bike {UserDataManager.GetSelectedBike()} lacks its row or its template.");
            Enabled = false;
            return true;
        }

        InitializeEventHandlers();
        collider = bike.Require<Collider>();
        // Runs after the character is mounted, because the animation handler comes from
        // characterRoot.
        if (Get<PlayerSpineHandler>() is { } spineHandler)
        {
            spineHandler.PlayerController = this;
            spineHandler.animationHandler = characterRoot?.SkeletonAnimationHandler;
        }

        return true;
    }

    /// <summary>Resets the rider for a run, with the stats and skills of what the player has selected.</summary>
    public void SetInfo()
    {
        // Without a character row nothing is reset, and the rider keeps the state it had.
        if (!TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var character))
        {
            return;
        }

        // The stats come first, because the wheel speed and the fuel fill below are worked out
        // from them.
        ResetStats(character);
        wheelSpeed = Math.Clamp(Stat(StatType.MoveSpeed) * WheelSpeedPerStat, MinWheelSpeed, MaxWheelSpeed);
        resurrections.Clear();
        FuelConsumptionRate = TableDataManager.Instance.GetFuelConsumption();
        isGhost = false;
        IsMoveStopped = false;
        currentInteractable = null;
        dodgeCount = 0;
        rig.Halt();
        Owner.Rotation = 0;
        fuelManager.Refuel(MaxHealth, tween: false);

        // Skills are granted after ResetStats, which zeroes the modifiers of all stats and would
        // wipe any that a skill had set.
        GrantSkills(character);
        ResetStuntFields();
        Screen?.RemoveActions();
        Screen?.UpdateBoostSlider(0, false);
        StopBoost();
        CurrentState = PlayerState.Idle;
        CreatureState = CreatureState.Idle;
        Screen?.UpdateFuelSlider(CurrentHealth, MaxHealth, false);
    }

    /// <summary>The rider celebrates a won run or slumps over a lost one, and stays so.</summary>
    public void ShowOutcome(bool won) => characterRoot?.ShowOutcome(won);

    /// <summary>Fires the character's ultimate, when it has one.</summary>
    public void ActiveCharacterSKill() => Skills.GetSkill(characterSkill)?.ActivateSkill();

    public override void OnAttack() => CurrentState = PlayerState.Attack;

    public override void OnUltimateSkill()
    {
        // The gauge is reported after the base call, so listeners get the value that the base
        // leaves behind.
        base.OnUltimateSkill();
        Screen?.ActiveCharacterSkill();
        OnUltimateSkillManaChanged(UltimateSkillMana, MaxUltimateSkillMana, true);
    }

    public void SetAlpha(float alpha) => rig.SetAlpha(alpha);

    protected override void OnFrame()
    {
        // Placed before the check for death, so that the shadow still follows a dead rider.
        bike.PlaceShadow(Owner.Position, GetDynamicGroundY(), GetTerrainLandingAngle());
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        HandleFuelConsumption();
        // Burning fuel can end the rider's life, so the state is asked again before any stunt is
        // counted.
        if (CreatureState == CreatureState.Dead)
        {
            return;
        }

        HandleFlyingState();
        TrackRotation();
        UpdateWheelStay();
        CheckComboTime();
        OnShieldChanged(Shield, maxShield, false);
        // Comes after the counting steps, so that a skill can answer to a stunt in the frame in
        // which it is counted.
        Skills.CheckAndActivateSkills(StuntTracker);
        // Health is the fuel here: 9 of 100 is below the share of 0.1 and turns the warning on, 10
        // of 100 does not.
        Screen?.ScreenFeedbackActive(CurrentHealth / MaxHealth < LowFuelShare);
    }

    protected override void OnDisabled()
    {
        StopRidingSound();

        // A scene left in the middle of a slow motion must not hand it on to the next.
        if (boostCor is not null && Clock.Scale > 0)
        {
            Clock.Scale = 1;
        }
    }

    protected override void OnDestroyed() => UnsubscribeEventHandlers();

    private static void Shake(float strength) => CameraController.Instance?.DoImpulse(strength);

    private static void PlaySound(string id) => SoundManager.Instance.PlayEffect(id, false);

    private void OnUltimateSkillManaChanged(float current, float max, bool tween) =>
        OnPlayerUltimateSkillManaUpdate?.Invoke(current, max, tween);

    /// <summary>
    /// False means that no bike was mounted, and bike and the wheel handlers are then still null.
    /// Missing part data is no failure: the bike keeps the parts it was mounted with.
    /// </summary>
    private bool InitializeBike()
    {
        rig = Require<BikeRig>();
        if (rig.MountBike(UserDataManager.GetSelectedBike(), SuspensionFrequency) is not { } mounted)
        {
            return false;
        }

        bike = mounted;
        frontWheelHandler = bike.frontWheelRB.Require<CollisionEventHandler>();
        backWheelHandler = bike.backWheelRB.Require<CollisionEventHandler>();
        InitializeCharacter();
        if (TableDataManager.Instance.TryGetEquippedParts(out var parts))
        {
            bike.SetParts(parts);
        }

        return true;
    }

    private void InitializeCharacter()
    {
        if (TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var row))
        {
            // The tutorial swaps the model alone; the selected character's row must still exist,
            // and SetInfo takes stats and skills from it.
            characterRoot = rig.MountCharacter(TutorialManager.IsRunningTutorial ? TutorialCharacter : row.PrefabName);
            characterEventHandler = characterRoot?.TriggerEventHandler;
        }
    }

    private void InitializeEventHandlers()
    {
        frontWheelHandler.OnCollisionEnterEvent += OnFrontWheelEnter;
        frontWheelHandler.OnCollisionExitEvent += OnFrontWheelExit;
        backWheelHandler.OnCollisionEnterEvent += OnBackWheelEnter;
        backWheelHandler.OnCollisionExitEvent += OnBackWheelExit;
        characterEventHandler?.OnTriggerEnterEvent += OnHeadHit;
        steeringSource = InGameManager.Instance;
        steeringSource?.OnMoveDirChanged += HandleOnMoveDirChanged;
    }

    /// <summary>
    /// Mirrors InitializeEventHandlers line for line, so an event added there needs its counterpart
    /// here. The null checks cover a rider whose bike was never mounted and which therefore has no
    /// handlers.
    /// </summary>
    private void UnsubscribeEventHandlers()
    {
        frontWheelHandler?.OnCollisionEnterEvent -= OnFrontWheelEnter;
        frontWheelHandler?.OnCollisionExitEvent -= OnFrontWheelExit;
        backWheelHandler?.OnCollisionEnterEvent -= OnBackWheelEnter;
        backWheelHandler?.OnCollisionExitEvent -= OnBackWheelExit;
        characterEventHandler?.OnTriggerEnterEvent -= OnHeadHit;
        steeringSource?.OnMoveDirChanged -= HandleOnMoveDirChanged;
    }

    private void ResetStats(Character character)
    {
        // The speed bonus of a running boost goes with the other modifiers, and must not be taken off again.
        boostAddSpeed = 0;
        // Zeroing first matters for stats that GetPlayerStat does not list, which would otherwise
        // carry their values over from the last run.
        foreach (var entry in unitStats.StatEntries)
        {
            entry.Stat.BaseValue = 0;
            entry.Stat.FlatModifier = 0;
            entry.Stat.PercentageModifier = 0;
        }

        foreach (var (type, value) in UserDataManager.GetPlayerStat())
        {
            unitStats.SetBaseValue(type, value);
        }

        // These follow the player's stats so that they win over them: a run starts without shield
        // or ultimate charge, and with a magnet distance of 15.
        unitStats.SetBaseValue(StatType.Shield, 0);
        unitStats.SetBaseValue(StatType.ItemMagnetDistance, StartMagnetDistance);
        unitStats.SetBaseValue(StatType.UltimateSkillMana, 0);
        unitStats.SetBaseValue(StatType.MaxUltimateSkillMana, character.UltimateSkillMana);
    }

    private void GrantSkills(Character character)
    {
        // Clearing first keeps the skills of an earlier run, or of another character, from staying
        // on beside the new ones.
        Skills.RemoveSkills();
        foreach (var id in character.Skill)
        {
            Skills.AddSkill(id);
        }

        // An id of 0 stands for no ultimate.
        if (character.UltimateSkill != 0)
        {
            characterSkill = (SkillType)character.UltimateSkill;
            Skills.AddSkill(character.UltimateSkill);
        }

        SkillType[] equipment =
        [
            .. UserDataManager.GetBikeSkill(),
            .. UserDataManager.GetCharacterAbility(character.Id),
            .. UserDataManager.GetEquippedPartsSkills(),
        ];
        foreach (var skill in equipment)
        {
            Skills.AddSkill((int)skill);
        }
    }
}
