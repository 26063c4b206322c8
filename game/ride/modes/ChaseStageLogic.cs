/*
 * Spawns the boss at the start and each frame compares its position with the rider's distance.
 * That gap drives the one-time sighting notice, the goal bar and the win, while each goal the
 * rider passes slows the boss.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Overtake a fleeing boss, which tires at each of the stage's goals.</summary>
public sealed class ChaseStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    private const float decelerationRatio = 0.1f;
    private const float FoundItGap = 25;

    /// <summary>The boss's lead at which the goal bar is empty.</summary>
    private const float EmptyBarGap = 100;

    private readonly bool[] goal = new bool[stageData.Goal.Length];
    private BossController? boss;
    private bool foundIt;
    private float originBossSpeed;

    public override void Init()
    {
        boss = ObjectManager.Current.Spawn<BossController>(Player.Owner.Position, 0, "Boss");
        Restart();
        // Read after Restart has set the boss up, and kept so that each slowdown is taken from
        // this speed and does not compound.
        originBossSpeed = boss?.Stat(StatType.MoveSpeed) ?? 0;
        Screen?.ActiveStageGoalSlider(true);
        Screen?.SetBossIndicator(true);
    }

    public override void Restart() => boss?.SetInfo(stageData.BossId, BossInitPos, stageData.StageMode);

    public override void Update(float deltaTime)
    {
        if (boss is null)
        {
            return;
        }

        for (var i = 0; i < goal.Length; i++)
        {
            if (!goal[i] && Distance > stageData.Goal[i])
            {
                goal[i] = true;
                // The first goal leaves 90% of the starting speed, the second 80%. Goals should
                // ascend, as the one passed last sets the speed.
                boss.unitStats.SetBaseValue(StatType.MoveSpeed, originBossSpeed * (1 - (decelerationRatio * (i + 1))));
            }
        }

        var gap = boss.Owner.Position.X - Distance;
        if (!foundIt && gap < FoundItGap)
        {
            foundIt = true;
            Screen?.ActiveFoundIt(true);
        }

        if (gap < 0)
        {
            manager.Win();
        }

        // A lead of 25 fills the bar to 0.75; 100 or more leaves it empty.
        Screen?.UpdateStageGoalSlider(Scalar.Clamp01(1 - (gap / EmptyBarGap)), 1, false);
    }
}
