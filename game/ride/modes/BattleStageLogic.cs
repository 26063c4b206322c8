/*
 * Places the boss at the stage's spawn point, where Restart, run right after Init too, holds it
 * still. Update starts it once, when the rider comes near, and Restart clears that flag so the
 * same boss waits again.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Destroy a boss that waits down the road. Its death wins the run.</summary>
public sealed class BattleStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    private bool isStartBattle;
    private BossController? boss;

    public override void Init()
    {
        boss = ObjectManager.Current.SpawnCreature<BossController>(stageData.BossId, Player.Owner.Position);
        if (boss is not null)
        {
            boss.SetInfo(stageData.BossId, BossInitPos, stageData.StageMode);
            Screen?.ActiveStageGoalSlider(false);
            Screen?.SetBossIndicator(true);
        }
    }

    public override void Restart()
    {
        isStartBattle = false;
        boss?.SetInfo(stageData.BossId, BossInitPos, stageData.StageMode);
        boss?.StopMove();
    }

    public override void Update(float deltaTime)
    {
        // With the boss's place at X 300, the rider wakes it on passing 200.
        if (boss is null || isStartBattle || Player.Owner.Position.X <= BossInitPos.X - BossWakeDistance)
        {
            return;
        }

        isStartBattle = true;
        var place = boss.Owner.Position;
        // Init runs before there is a road, so the height is taken from the terrain only now,
        // before the boss moves.
        boss.Owner.Position = new Vector3(place.X, TerrainManager.Current.GetCurrentTerrainAverageHeight(place), 0);
        boss.PlayMove();
    }
}
