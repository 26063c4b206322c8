using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>The rules of one stage mode. A mode only ever decides a win; a loss comes from the rider's death.</summary>
public abstract class StageLogic(InGameManager manager, Stage stageData)
{
    /// <summary>How near the rider comes to a waiting boss's place before it appears.</summary>
    protected const float BossWakeDistance = 100;

    protected readonly InGameManager manager = manager;
    protected readonly Stage stageData = stageData;

    protected PlayerController Player => manager.Player!;

    protected UI_InGameScene? Screen => manager.UI_InGameScene;

    protected float Distance => Player.CurrentDistance;

    /// <summary>A stage without a goal has no end.</summary>
    protected float GoalDistance => stageData.Goal is [var first, ..] ? first : float.PositiveInfinity;

    protected Vector3 BossInitPos => stageData.BossSpawnPoint is [var x, var y, ..] ? new Vector3(x, y, 0) : Vector3.Zero;

    public static StageLogic? Create(InGameManager manager, Stage stage) => stage.StageMode switch
    {
        StageMode.Chase => new ChaseStageLogic(manager, stage),
        StageMode.Battle => new BattleStageLogic(manager, stage),
        StageMode.Goal => new GoalStageLogic(manager, stage),
        StageMode.Racing => new RacingStageLogic(manager, stage),
        StageMode.Stunt => new StuntStageLogic(manager, stage),
        StageMode.MidBoss => new MidBossStageLogic(manager, stage),
        StageMode.Infinity => new InfinityStageLogic(manager, stage),
        _ => null,
    };

    /// <summary>Once, when the rider exists but the road does not yet.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Every frame between the start sequence and the end.</summary>
    public virtual void Update(float deltaTime)
    {
    }

    /// <summary>Right after <see cref="Init"/>, and whenever the run starts over.</summary>
    public virtual void Restart()
    {
    }

    public virtual void Win()
    {
        UserDataManager.ClearStage(stageData.Id);
        OpenResult()?.Show(true);
    }

    public virtual void GameOver() => OpenResult()?.Show(false);

    protected static UI_GameResultPopup? OpenResult() => UIManager.Instance.OpenPopup<UI_GameResultPopup>();
}
