/*
 * Wins once the rider's distance exceeds the stage's first goal, and shows progress towards it;
 * with no goal, the win never comes.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Ride past a distance.</summary>
public sealed class GoalStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    public override void Init() => Screen?.ActiveStageGoalSlider(true);

    public override void Update(float deltaTime)
    {
        if (Distance > GoalDistance)
        {
            manager.Win();
        }

        Screen?.UpdateStageGoalSlider(Distance, GoalDistance, false);
    }
}
