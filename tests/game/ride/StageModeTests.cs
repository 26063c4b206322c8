using static Rimfall.Tests.Ride.RunSteps;

namespace Rimfall.Tests.Ride;

/// <summary>Whole runs of the shipped stages, played through the pedal keys.</summary>
public sealed class StageModeTests
{
    [Theory]
    [InlineData(1, StageMode.Goal, RideOutcome.Won, true)]
    [InlineData(3, StageMode.MidBoss, RideOutcome.Won, true)]
    [InlineData(4, StageMode.Chase, RideOutcome.Won, true)]
    [InlineData(9, StageMode.Battle, RideOutcome.Won, true)]
    [InlineData(15, StageMode.Racing, RideOutcome.Won, false)]
    [InlineData(16, StageMode.Stunt, RideOutcome.Lost, false)]
    [InlineData(14, StageMode.Infinity, RideOutcome.Lost, false)]
    public void EachModeEndsByItsOwnRuleAndShowsTheResult(int stage, StageMode mode, RideOutcome outcome, bool isCleared)
    {
        const int Arc = 1004;
        using var game = new GameDriver();
        game.GetReady();
        if (mode is StageMode.Battle or StageMode.Chase)
        {
            UserDataManager.AddBike(Arc);
            UserDataManager.SelectBike(Arc);
        }

        var run = game.StartRun(stage);
        var report = RideReport.Play(game);

        Assert.Equal((mode, outcome, isCleared), (report.Mode, report.Outcome, IsCleared(stage)));
        Assert.Contains(StuntType.BackSpin, run.Missions.StuntCounts);
        Assert.NotNull(UIManager.Instance.GetPopup<UI_GameResultPopup>());
        var bosses = Scenes.FindAll<MonsterController>().Where(unit => unit.ObjectType != ObjectType.Monster && unit.IsValid());
        switch (mode)
        {
            case StageMode.Goal or StageMode.Racing:
                Assert.InRange(report.Distance - StageRow(stage).Goal[0], 0, 2);
                break;
            case StageMode.Chase:
                Assert.InRange(report.Distance - bosses.Single().Owner.Position.X, -2, 2);
                break;
            case StageMode.Battle or StageMode.MidBoss:
                Assert.Empty(bosses);
                break;
            default:
                Assert.Equal(0, run.Player!.CurrentHealth);
                break;
        }
    }

    [Theory]
    [InlineData(15, 1)]
    [InlineData(15, 2)]
    [InlineData(17, 3)]
    [InlineData(17, 4)]
    public void ARaceIsCloseForARiderWhoDoesNotSpinAndPaysByPlace(int stage, int seed)
    {
        using var game = new GameDriver(options => options with { Seed = seed });
        var run = game.StartRun(stage);
        var report = RideReport.Play(game, pilot: new Autopilot(game) { Spins = false });

        var rivals = ObjectManager.Current.AIs.Select(rival => rival.Owner.Position.X).ToList();
        Assert.Equal(2, rivals.Count);
        Assert.All(rivals, x => Assert.InRange(x / report.Distance, 0.85f, 1.05f));
        Assert.Equal(1 + rivals.Count(x => x > StageRow(stage).Goal[0]), report.Place);
        TableDataManager.Instance.TryGetRacingStageData(stage, out var prizes);
        var prize = Assert.Single(run.GetReward(), reward => reward.itemId == prizes!.RacingReward[report.Place - 1]);
        Assert.True(prize.itemValue >= prizes!.RacingRewardValue[report.Place - 1]);
    }

    [Fact]
    public void AChasedBossTiresAtEachGoal()
    {
        using var game = new GameDriver();
        var run = game.StartParkedRun(4);
        var boss = Scenes.Find<BossController>()!;
        var speed = boss.Stat(StatType.MoveSpeed);
        var goal = StageRow(4).Goal[0];
        game.RunUntil(() => boss.Owner.Position.X > goal + 50);

        run.ParkAt(goal + 1);
        game.Step(2);

        Assert.Equal(speed * 0.9f, boss.Stat(StatType.MoveSpeed), 0.001);
        Assert.False(run.IsEnd);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void ABossStageWithoutItsCreatureStillRunsAndEnds(int stage)
    {
        const string Header = """
            Id,StringId,Name,Description,PrefabName,ObjectType,Skill,BaseMaxHp,IncMaxHp,BaseAtkPower,IncAtkPower,BaseMoveSpeed,DropFuelCount,DropFuelAmount,BoostTimeReduction
            """;
        using var game = new GameDriver(null, ("TableData/Creature.csv", Header + "\n1,Nobody,,,,Monster,,1,0,0,0,0,0,0,0\n"));
        var run = game.StartParkedRun(stage);
        run.ParkAt(StageRow(stage).BossSpawnPoint[0]);
        game.Run(1);
        Assert.False(run.IsEnd);

        run.Win();

        Assert.True(IsCleared(stage));
    }

    [Fact]
    public void ARaceWithoutAPrizeStillEnds()
    {
        const int Race = 15;
        const string Prizes = "Id,StringId,StageId,RacingReward,RacingRewardValue\n1,None,15,,\n";
        using var game = new GameDriver(null, ("TableData/RacingStage.csv", Prizes));
        var run = game.StartParkedRun(Race);

        run.Player!.ResetPlayerPosition(new Vector3(StageRow(Race).Goal[0] + 1, 1, 0));
        game.Step(2);

        Assert.True(run.IsWon);
        Assert.Equal(StageRow(Race).ClearRewardValue, run.GetReward().Select(reward => reward.itemValue));
    }

    [Fact]
    public void AStageWithoutItsLandscapeHasNoRoadAndStillTicks()
    {
        const string Header = "Id,StringId,BackgroundName,SpriteShapeName,FarObjectSpawnRate,FarObejcts,RoadObejcts\n";
        using var game = new GameDriver(null, ("TableData/Background.csv", Header));
        var run = game.StartRun(1);

        game.Run(2);

        Assert.Null(TerrainManager.Current.GetLastTerrain());
        Assert.True(run.Timer > 1);
    }

    [Fact]
    public void AStageWithoutARowSetsNothingUp()
    {
        using var game = new GameDriver();
        game.GetReady();
        UserDataManager.SetSelectedStage(999);
        game.Enter(SceneType.InGameScene);
        game.Run(2);

        Assert.Null(InGameManager.Current.Player);
        Assert.Equal(0, InGameManager.Current.Timer);
    }
}
