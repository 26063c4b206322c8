/*
 * Loads the stage's milestones at the start, then pays each into the run's rewards, experience and
 * score as the rider passes it. The win comes only if the stage has a goal.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>The endless road, with a reward at each milestone that even a lost run keeps.</summary>
public sealed class InfinityStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    private int currentIndex;
    private List<InfinityReward> infinityRewards = [];

    public override void Init()
    {
        Screen?.ActiveStageGoalSlider(false);
        currentIndex = 0;
        TableDataManager.Instance.TryGetInfinityRewardDatas(stageData.Id, out infinityRewards);
    }

    public override void Update(float deltaTime)
    {
        if (Distance > GoalDistance)
        {
            manager.Win();
        }

        // Pays at most one milestone a frame, so a second one passed at once waits for the next.
        // Milestones must ascend by distance, since only the current one is checked.
        if (currentIndex < infinityRewards.Count && Distance > infinityRewards[currentIndex].Distance)
        {
            var milestone = infinityRewards[currentIndex++];
            manager.AddRewards(milestone.Reward, milestone.RewardValue);
            manager.AddExp(milestone.Exp);
            manager.AddScore(InGameManager.GoldIn(milestone.Reward, milestone.RewardValue));
        }
    }
}
