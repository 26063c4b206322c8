using Rimfall.Data;

namespace Rimfall.Ride;

// A run ends exactly once, won or lost.
public sealed partial class InGameManager
{
    private const float WinExpShare = 0.5f;
    private const int RecruitStage = 2;
    private const int Recruit = (int)CharacterType.Jackie;

    /// <summary>The shares of the stage's gold and experience for a lost run that lasted longer than the seconds.</summary>
    private static readonly (float Seconds, float Gold, float Exp)[] Consolations = [(40, 0.5f, 0.3f), (20, 0.2f, 0.2f)];

    /// <summary>Whether the run ended in a win.</summary>
    public bool IsWon { get; private set; }

    /// <summary>All that the end of a run records, from the stage to the rewards, is saved as one change.</summary>
    public void Win() => UserDataManager.Commit(EndWon);

    public void GameOver() => UserDataManager.Commit(EndLost);

    private void EndWon()
    {
        if (!TryEnd(won: true))
        {
            return;
        }

        if (TableDataManager.Instance.TryGetMapDataByStage(stageData.Id, out var map))
        {
            AddMapRewards(map);
        }

        AddExp(Scalar.RoundToInt(stageData.Exp * WinExpShare));
        stageLogic!.Win();
        CameraController.Instance?.GameWin();
        ReportEnd();
    }

    /// <summary>
    /// Gives the run up undecided, for the way back to the lobby: the run rolls on under the loading screen, and neither a death
    /// nor a finish there may open a result over the lobby or pay for it.
    /// </summary>
    public void Abandon() => IsEnd = true;

    private void EndLost()
    {
        if (!TryEnd(won: false))
        {
            return;
        }

        if (StageMode != StageMode.Infinity)
        {
            AddConsolation();
        }

        Player?.StopMove();
        stageLogic!.GameOver();
        CameraController.Instance?.GameOver();
        ReportEnd();
    }

    private bool TryEnd(bool won)
    {
        if (IsEnd || stageLogic is null)
        {
            return false;
        }

        IsEnd = true;
        Player?.ShowOutcome(won);
        IsWon = won;

        // This does not save by itself, so it has to come before the result popup, which does.
        UserDataManager.SetLastPlayStage(stageData.Id, won);
        return true;
    }

    private void ReportEnd() =>
        EventLogManager.SendEventLog_MatchEnd(StageMode, stageData.Id, IsWon ? 1 : 0, Scalar.RoundToInt(Timer));

    /// <summary>Reads the map's record as it was before this win; the stage logic marks it cleared afterwards.</summary>
    private void AddMapRewards(Map map)
    {
        var progress = UserDataManager.GetMapData(map.Id);
        if (!progress.isClear)
        {
            AddRewards(stageData.FirstClearReward, stageData.FirstClearRewardValue);
            if (map.StageId == RecruitStage)
            {
                UserDataManager.AddCharacter(Recruit);
            }
        }

        AddRewards(stageData.ClearReward, stageData.ClearRewardValue);
        if (progress.isClear)
        {
            AddMissionRewards(progress);
        }
    }

    /// <summary>Missions pay by how many are cleared, not by which.</summary>
    private void AddMissionRewards(MapData progress)
    {
        var open = progress.submissionDatas.FindAll(mission => !mission.isClear);
        var met = open.FindAll(mission => Missions.CheckSubmission(mission.id));
        met.ForEach(mission => UserDataManager.ClearSubmission(progress.id, mission.id));
        var clearedBefore = progress.submissionDatas.Count - open.Count;
        AddRewards(stageData.SubmissionReward, stageData.SubmissionRewardValue, clearedBefore, met.Count);
    }

    private void AddConsolation()
    {
        foreach (var (seconds, gold, exp) in Consolations)
        {
            if (Timer > seconds)
            {
                AddReward((int)ItemKind.Gold, Scalar.RoundToInt(GoldIn(stageData.ClearReward, stageData.ClearRewardValue) * gold));
                AddExp(Scalar.RoundToInt(stageData.Exp * exp));
                return;
            }
        }
    }
}
