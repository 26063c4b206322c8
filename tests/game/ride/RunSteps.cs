namespace Rimfall.Tests.Ride;

/// <summary>Steps that put a run into the situation a test is about.</summary>
internal static class RunSteps
{
    /// <summary>A run that is ticking, with the rider parked, unarmed and burning no fuel.</summary>
    public static InGameManager StartParkedRun(this GameDriver game, int stage)
    {
        var run = game.StartRun(stage);
        run.Player!.IsGod = true;
        run.Player.Skills.RemoveSkills();
        game.RunUntil(() => run.IsTicking);
        run.Player.StopMove();
        return run;
    }

    public static void ParkAt(this InGameManager run, float x)
    {
        run.Player!.ResetPlayerPosition(new Vector3(x, Ground.HeightAt(x) + 1, 0));
        run.Player.StopMove();
    }

    /// <summary>How much of the item the run has earned.</summary>
    public static int Earned(this InGameManager run, ItemKind item) =>
        run.GetReward().Where(reward => reward.itemId == (int)item).Sum(reward => reward.itemValue);

    public static Data.Stage StageRow(int id) =>
        TableDataManager.Instance.TryGetStageData(id, out var row) ? row : throw new ArgumentException($"There is no stage {id}.");

    public static bool IsCleared(int stage) =>
        TableDataManager.Instance.TryGetMapDataByStage(stage, out var map) && UserDataManager.GetMapData(map.Id).isClear;
}
