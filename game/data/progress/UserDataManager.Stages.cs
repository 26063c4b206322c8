namespace Rimfall.Progress;

// Stages, world-map nodes and sub-missions.
public static partial class UserDataManager
{
    public static int GetSelectedStage() => Math.Max(1, StageDatas.SelectedStageId);

    public static void SetSelectedStage(int stageId)
    {
        StageDatas.SelectedStageId = stageId;
        SaveStageData();
    }

    public static List<ResourceData> GetStageClearRewards() => StageDatas.clearRewards;

    public static void SetStageClearRewards(IEnumerable<ResourceData> rewards)
    {
        StageDatas.clearRewards = [.. rewards];
        SaveStageData();
    }

    /// <summary>
    /// True once the emptied list is on disk; until then a later start would find the rewards still owed. Else they stay owed
    /// in memory too, so that a later save, once there is room, does not drop rewards that were never shown.
    /// </summary>
    public static bool ClearStageClearRewards()
    {
        List<ResourceData> owed = [.. StageDatas.clearRewards];
        StageDatas.clearRewards.Clear();
        SaveStageData();
        if (!State.unsaved.Contains(State.stageDataStorage))
        {
            return true;
        }

        StageDatas.clearRewards.AddRange(owed);
        return false;
    }

    public static int GetBestScore() => StageDatas.bestScore;

    public static void SetBestScore(int score)
    {
        if (score > StageDatas.bestScore)
        {
            StageDatas.bestScore = score;
            SaveStageData();
        }
    }

    /// <summary>Does not save: the upload that follows every run does.</summary>
    public static void SetLastPlayStage(int stageId, bool isClear)
    {
        UserData.lastStageId = stageId;
        if (isClear)
        {
            UserData.lastClearStageId = stageId;
        }
    }

    public static int GetLastClearStage() => UserData.lastClearStageId;

    public static void OpenMap(int mapId, bool isSave = true)
    {
        var node = FindMap(mapId) ?? Append(MapDatas, new MapData { id = mapId });
        node.isOpen = true;
        Save(State.mapDataStorage, isSave);
    }

    public static bool IsOpenMap(int mapId) => FindMap(mapId) is { isOpen: true };

    /// <summary>A node never met is recorded, closed.</summary>
    public static MapData GetMapData(int mapId)
    {
        var node = FindMap(mapId);
        if (node == null)
        {
            node = Append(MapDatas, new MapData { id = mapId });
            SaveMapData();
        }

        return node;
    }

    /// <summary>The first clear lists the stage's sub-missions and opens the nodes behind it.</summary>
    public static void ClearStage(int stageId)
    {
        if (!Tables.TryGetMapDataByStage(stageId, out var map)
            || !Tables.TryGetStageData(stageId, out var stage)
            || FindMap(map.Id) is not { } node)
        {
            return;
        }

        if (!node.isClear)
        {
            node.isClear = true;
            node.submissionDatas.AddRange(stage.Submission.Select(id => new SubmissionData { id = id }));
            foreach (var next in map.OpenMap)
            {
                OpenMap(next, isSave: false);
            }
        }

        SaveMapData();
    }

    public static void ClearSubmission(int mapId, int submissionId)
    {
        if (FindMap(mapId) is { } node)
        {
            node.submissionDatas.Find(submission => submission.id == submissionId)?.isClear = true;
            SaveMapData();
        }
    }

    public static int GetHighStageId() => HighestClearedStage() ?? 0;

    /// <summary>The analytics parameters of progress; empty before the first clear.</summary>
    public static Dictionary<string, object> GetHighStage() =>
        HighestClearedStage() is { } stageId ? new() { ["game_mode"] = 0, ["last_wave"] = stageId } : [];

    private static MapData? FindMap(int mapId) => MapDatas.Find(node => node.id == mapId);

    private static int? HighestClearedStage() =>
        MapDatas.Where(node => node is { isClear: true, mapType: MapType.Stage }).Max(node => Tables.GetMapDatas(node.id)?.StageId);
}
