using static Rimfall.Tests.Ride.RunSteps;

namespace Rimfall.Tests.Ride;

public sealed class RunRewardTests
{
    [Theory]
    [InlineData(1, 19.9f, 0, 0)]
    [InlineData(1, 20.1f, 0.2f, 0.2f)]
    [InlineData(1, 40.1f, 0.5f, 0.3f)]
    [InlineData(14, 40.1f, 0, 0)]
    public void ALossConsolesByHowLongItLastedExceptOnTheEndlessRoad(int stage, float seconds, float goldShare, float expShare)
    {
        using var game = new GameDriver();
        var run = game.StartParkedRun(stage);
        game.RunUntil(() => run.Timer >= seconds);

        run.GameOver();
        run.Win();

        Assert.False(run.IsWon || IsCleared(stage));
        Assert.Equal(StageRow(stage).ClearRewardValue[0] * goldShare, run.Earned(ItemKind.Gold), 0.5);
        Assert.Equal(StageRow(stage).Exp * expShare, run.GetRewardExp(), 0.5);
    }

    [Fact]
    public void AFirstWinPaysItsBonusAndLaterWinsPayMissionsByTheirRunningCount()
    {
        using var game = new GameDriver();
        var run = game.StartParkedRun(2);
        var stage = StageRow(2);
        run.Win();
        Assert.Equal(stage.FirstClearRewardValue[0] + stage.ClearRewardValue[0], run.Earned(ItemKind.Gold));
        Assert.Equal(stage.Exp / 2, run.GetRewardExp());
        Assert.True(UserDataManager.ContainsCharacter((int)CharacterType.Jackie));

        // Only the third mission, to finish in time, is met; it pays the first reward, gold.
        run = game.StartParkedRun(2);
        run.Win();
        Assert.Equal([false, false, true], UserDataManager.GetMapData(2).submissionDatas.Select(mission => mission.isClear));
        Assert.Equal(stage.ClearRewardValue[0] + stage.SubmissionRewardValue[0], run.Earned(ItemKind.Gold));

        run = game.StartParkedRun(2);
        run.AddSubmissionValue(SubmissionType.KillMonsterCount, 1000);
        run.Player!.AddAction(StuntType.BackSpin);
        run.Player.AddAction(StuntType.BackSpin);
        run.Win();
        Assert.Equal(stage.ClearRewardValue[0], run.Earned(ItemKind.Gold));
        Assert.Equal(stage.SubmissionRewardValue[2], run.Earned(ItemKind.Dia));
    }

    [Fact]
    public void AWinIsOnDiskByTheTimeItsResultShows()
    {
        using var game = new GameDriver();
        game.StartParkedRun(3).Win();
        game.Run(1);

        UserDataManager.Release();
        UserDataManager.LoadDatas();

        Assert.Equal(3, UserDataManager.GetLastClearStage());
        Assert.True(IsCleared(3));
    }

    [Fact]
    public void ItemsAreSummedPartsListedSinglyBoxesOpenedAndUnknownIdsDropped()
    {
        const int Part = 5102;
        const int PartsCrate = 312;
        using var game = new GameDriver();
        var run = game.StartRun(1);

        run.AddReward(101, 50);
        run.AddReward(101, 70);
        run.AddReward(Part, 3);
        run.AddReward(987654, 1);
        run.AddReward(PartsCrate, 2);

        var rewards = run.GetReward();
        Assert.Equal((101, 120), (rewards[0].itemId, rewards[0].itemValue));
        Assert.Equal([Part, Part, Part], rewards[1..4].Select(reward => reward.itemId));
        Assert.Equal(2, rewards[4..].Count(reward => TableDataManager.Instance.TryGetPartsData(reward.itemId, out _)));
        Assert.Equal(6, rewards.Count);
    }

    [Theory]
    [InlineData("FuelAbovePercent", 50, 51)]
    [InlineData("NoMonsterCollision", 1, 0)]
    [InlineData("ClearWithinSeconds", 2, 1)]
    [InlineData("StuntSuccessCount", 3, 4)]
    [InlineData("BoostDuration", 2, 3)]
    [InlineData("KillMonsterCount", 5, 6)]
    [InlineData("StuntTypeCount", 2, 3)]
    [InlineData("UseSpecificCharacter", 11, 12)]
    public void AMissionIsMetAtItsBoundAndNotBeyond(string type, int met, int missed)
    {
        var table = $"Id,StringId,SubmissionType,Value,StuntType\n1,Met,{type},{met},Wheelie\n2,Missed,{type},{missed},Wheelie\n";
        using var game = new GameDriver(null, ("TableData/Submission.csv", table));
        var run = game.StartParkedRun(1);
        var rider = run.Player!;
        game.RunUntil(() => run.Timer > 1.5f);
        run.Missions.Init();

        rider.OnDamaged(null, 1);
        rider.CurrentHealth = rider.MaxHealth / 2;
        rider.AddAction(StuntType.Wheelie);
        rider.AddAction(StuntType.Wheelie);
        rider.AddAction(StuntType.Flying);
        rider.PlayMove();
        rider.Boost(2, 100);
        run.AddSubmissionValue(SubmissionType.KillMonsterCount, 5);

        Assert.True(run.Missions.CheckSubmission(1));
        Assert.False(run.Missions.CheckSubmission(2));
    }
}
