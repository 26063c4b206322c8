/*
 * Spawns the rivals beside the rider and records finishers in the order they cross the goal. When
 * the rider crosses, its place is the length of that list, which picks the prize and is shown by
 * Win. Stopping each finisher keeps it from being counted again.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Race two rivals to the goal. The rider cannot die, every place is a win, and no clear is recorded.</summary>
public sealed class RacingStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    private const int aiCount = 2;
    private const int RivalBike = 1002;
    private const float RivalHealth = 100;
    private const float RivalAttack = 100;
    private const float RivalAlpha = 0.6f;
    private const float RivalSetback = 3;

    // In units a second.
    private const float MinRivalSpeed = 25;
    private const float MaxRivalSpeed = 27;

    private readonly List<AIController> aIControllers = [];
    private readonly List<CreatureController> ranking = [];

    /// <summary>The rider's place from 1; 0 until it finishes.</summary>
    public int PlayerRanking { get; private set; }

    public override void Init()
    {
        ranking.Clear();
        for (var i = 0; i < aiCount; i++)
        {
            if (ObjectManager.Current.Spawn<AIController>(Vector3.Zero, 0, AIController.PoolName) is not { } rival)
            {
                return;
            }

            var character = TableDataManager.Instance.GetRandomCharacter();
            // Turns a speed in units a second into the stat that SetInfo is given.
            var speed = Dice.Range(MinRivalSpeed, MaxRivalSpeed) / PlayerController.SpeedPerStat;
            rival.SetInfo(RivalBike, character.Id, RivalHealth, RivalAttack, speed, [], aroundPlayer: false);
            rival.SetAlpha(RivalAlpha);
            rival.Owner.Position = Player.Owner.Position - new Vector3(RivalSetback, 0, 0);
            aIControllers.Add(rival);
        }
    }

    public override void Update(float deltaTime)
    {
        // Rivals are checked before the rider, so one that crosses in the same frame places ahead
        // of it.
        foreach (var rival in aIControllers)
        {
            if (rival.Distance > GoalDistance && !rival.IsMoveStopped)
            {
                rival.StopMove();
                ranking.Add(rival);
            }
        }

        if (Player.Owner.Position.X > GoalDistance && !Player.IsMoveStopped)
        {
            Finish();
        }
    }

    /// <summary>
    /// Leaves out the base method, which would record a clear, and shows the place instead of a
    /// plain win.
    /// </summary>
    public override void Win() => OpenResult()?.Show(PlayerRanking);

    private void Finish()
    {
        ranking.Add(Player);
        // With one rival already in, the count is 2, so the rider is second and gets the one prize
        // at index 1. The place must be set before the manager's win, as the result shows it.
        PlayerRanking = ranking.Count;
        if (TableDataManager.Instance.TryGetRacingStageData(stageData.Id, out var prizes))
        {
            manager.AddRewards(prizes.RacingReward, prizes.RacingRewardValue, first: PlayerRanking - 1, count: 1);
        }

        Player.StopMove();
        manager.Win();
    }
}
