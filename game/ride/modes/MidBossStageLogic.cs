/*
 * Spawns the boss only when the rider nears its place, then ties the boss's death to the manager's
 * win. Update also keeps the health bar and the boss indicator in step, with the indicator
 * pointing at the planned place until the boss exists.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Meet a mid-boss on the road and kill it.</summary>
public sealed class MidBossStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    private bool isStartBattle;
    private bool hasIndicator;
    private MidBossController? boss;

    public override void Init()
    {
        Screen?.ActiveStageGoalSlider(false);
        Screen?.SetBossIndicator(true);
    }

    public override void Update(float deltaTime)
    {
        // For a boss place at X 500 this fires once, past 400.
        if (!isStartBattle && Distance > BossInitPos.X - BossWakeDistance)
        {
            isStartBattle = true;
            SpawnMonster();
        }

        Screen?.UpdateBossIndicator(boss?.Owner.Position.X ?? BossInitPos.X);
        ShowHealth();
        SetMyIndicator();
    }

    public override void Win()
    {
        // Update stops at the end of the run, so the bar is brought up to the final health here.
        ShowHealth();
        base.Win();
    }

    private static bool IsOffScreen(MidBossController unit) => !ObjectManager.IsOnScreen(unit.Owner.Position);

    private void SpawnMonster()
    {
        if (Ground.TryGetDropPoint(BossInitPos.X, out var position))
        {
            boss = ObjectManager.Current.SpawnCreature<MidBossController>(stageData.BossId, position.WithZ(0));
        }

        if (boss is not null)
        {
            boss.SetInfo(stageData.BossId, 1);
            // Assigned, not added, so one death calls the win once even if the boss had a handler
            // already.
            boss.OnDeadEvent = manager.Win;
            Screen?.ActiveBossHpSlider(true);
        }
    }

    private void ShowHealth()
    {
        if (boss is not null)
        {
            Screen?.UpdateBossHpSlider(boss.CurrentHealth, boss.MaxHealth, false);
        }
    }

    private void SetMyIndicator()
    {
        // Shown while there is no boss, or when it is off screen ahead. Once hidden, it stays
        // hidden for a boss left behind off screen.
        if (boss is null || (!hasIndicator && IsOffScreen(boss) && Distance < boss.Owner.Position.X))
        {
            ShowIndicator(true);
        }
        else if (hasIndicator && !IsOffScreen(boss))
        {
            ShowIndicator(false);
        }
    }

    private void ShowIndicator(bool shown)
    {
        hasIndicator = shown;
        Screen?.SetBossIndicator(shown);
    }
}
