namespace Rimfall.Combat;

/// <summary>A monster with skills, which stays near the rider whenever it is not charging.</summary>
public sealed class MidBossController : MonsterController
{
    /// <summary>Its speed follows the rider's. A charge switches this off while it lasts.</summary>
    [Authored] public bool IsPlayerAround;

    [Authored] private float optimalAheadDistance = 13;
    [Authored] private float optimalBehindDistance = 5;
    [Authored] private float speedFactor = 0.9f;
    [Authored] private float speedBoostFactor = 1.8f;
    [Authored] private float speedSlowFactor = 0.4f;

    public SkillManager Skills { get; private set; } = null!;

    public override bool Init()
    {
        base.Init();
        Skills = Owner.GetOrAddComponent<SkillManager>();
        return true;
    }

    public override void SetInfo(int id, int level)
    {
        base.SetInfo(id, level);
        if (TableDataManager.Instance.TryGetCreatureData(id, out var row))
        {
            Skills.RemoveSkills();
            Array.ForEach(row.Skill, Skills.AddSkill);
        }
    }

    public void PlayerAnimation(string stateName, bool oneShot, int track, float speed) =>
        skeletonAnimationHandler?.PlayAnimationForState(stateName, track, oneShot, speed);

    /// <summary>Binds an event of the skeleton, replacing what was bound to it.</summary>
    public void BindAnimationEvent(string eventName, Action action) => skeletonAnimationHandler?.AddEvent(eventName, action);

    protected override void OnFrame()
    {
        Skills.CheckAndActivateSkills(null);
        if (IsPlayerAround && InGameManager.Instance?.Player is { } rider)
        {
            var gap = rider.Owner.Position.X - Owner.Position.X;
            MatchSpeed(rider, gap > optimalBehindDistance ? speedBoostFactor : gap < -optimalAheadDistance ? speedSlowFactor : speedFactor);
        }
    }

    /// <summary>Travels at a multiple of the rider's top speed.</summary>
    public void MatchSpeed(PlayerController rider, float factor) =>
        unitStats.SetBaseValue(StatType.MoveSpeed, rider.Stat(StatType.MoveSpeed) * factor * PlayerController.SpeedPerStat);

    // The stage cannot be won without its mid-boss, so it never leaves: left behind, it makes for the oldest segment ...
    protected override TerrainGenerator? FindNextSegment() =>
        IsLeftBehind ? TerrainManager.Instance?.GetNextTerrain(null) : base.FindNextSegment();

    // ... and at the front it waits for more road.
    protected override void OnRoadEnded() => rigid.Velocity = default;
}
