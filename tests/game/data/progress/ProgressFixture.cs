/*
 * Boots the game through a GameDriver on small in-memory tables and loads tables and then
 * progress, so that a test begins with freshly seeded saves. xUnit builds the class anew for each
 * test and disposes it afterwards, which ends the driver too. Tests relaunch through Restart, or
 * through RestartUnloaded when they want to call LoadDatas themselves, for instance with writes
 * set to fail. The tables come first in both paths, because the seeds and rules are read from
 * them.
 */
using Rimfall.Platform;
using Rimfall.Progress;
using Rimfall.Tables;

namespace Rimfall.Tests.GameData;

/// <summary>The real game with a few small tables of its own, so that tuning cannot move these tests' numbers.</summary>
public abstract class ProgressFixture : IDisposable
{
    protected const int Gold = 101;
    protected const int Rider = 11;
    protected const int FirstBike = 1;

    /// <summary>
    /// ReadSaveFiles returns the texts in this order, so two snapshots compare file by file.
    /// </summary>
    protected static readonly string[] SaveFiles =
    [
        "ResourceDataList", "StageData", "CharacterDataList", "PartsDataList",
        "MapDataList", "UserData", "PlayHistoryDataList", "BikeDataList",
    ];

    protected ProgressFixture()
    {
        App = new GameDriver(
            null,
            Table<Data.Common>("Id,Value01", "1,51|52", "2,11", "3,1", "9,500", "10,1"),
            Table<Data.Character>("Id", "11", "12"),
            Table<Data.CharacterLevelExp>("Id,Exp", "1,100", "2,150", "3,200"),
            Table<Data.CharacterLevel>("Id,CharacterId,Level,StatType,StatValue", "1,11,1,MaxHealth|Attack,100|999"),
            Table<Data.CharacterAbility>(
                "Id,CharacterId,Level,Skill,StatType,StatPercent",
                "1,11,1,0,Attack,0.25", "2,12,1,0,Attack|MoveSpeed,0.25|9", "3,12,1,0,RotateSpeed,0.5",
                "4,11,2,401,,", "5,11,3,402,,"),
            Table<Data.Bike>("Id,StatType,StatPercent", "1,Attack,0.5", "2,,"),
            Table<Data.BikeLevel>("Id,BikeId,Level,StatType,StatValue", "1,1,1,Attack,1", "2,1,2,Attack|MoveSpeed,10|3"),
            Table<Data.Parts>("Id,PartsType", "51,Frame", "52,Tire"),
            Table<Data.PartsGradeStat>("Id,PartsType,Grade,StatType,StatValue,LevelUpStatValue", "1,Frame,Normal,Attack,10,2.5"),
            Table<Data.PartsAbility>(
                "Id,PartsId,Grade,Skill,StatType,StatPercent", "1,52,Normal,7,Attack,0.5", "2,52,Great,8,Attack,0.25"),
            Table<Data.PartsMerge>(
                "Id,Grade,MaterialCount,IsSamePart", "1,Rare,2,0", "2,Epic,2,1", "3,Legendary,2,0", "4,Myth,2,0"),
            Table<Data.Map>("Id,StageId,OpenMap", "1,21,2|3", "2,22,", "3,23,"),
            Table<Data.Stage>("Id,Submission", "21,7|8", "22,", "23,"),
            Table<Data.PackageTrigger>("Id,ShopProductId", "1,Package_Beginner_1"));
        Load();
    }

    protected GameDriver App { get; }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string PathOf(string file) => Path.Combine(DataFolder.Path, file);

    protected static string[] ReadSaveFiles() => [.. SaveFiles.Select(name => File.ReadAllText(PathOf(name)))];

    /// <summary>Quits, and starts again as far as the tables. Quitting saves no progress, so it also stands for a kill.</summary>
    protected void RestartUnloaded(Action? whileClosed = null)
    {
        // The callback runs while the game is closed, which is the moment to edit or damage files
        // that the next load will read.
        App.Relaunch(whileClosed);
        OnRelaunched();
        App.Await(TableDataManager.Instance.LoadTableData());
    }

    protected void Restart(Action? whileClosed = null)
    {
        App.Relaunch(whileClosed);
        // Comes before Load, so that handlers attached here already hear what the load raises.
        OnRelaunched();
        Load();
    }

    /// <summary>
    /// Called after a relaunch but not by the constructor: a subclass that needs it for the first
    /// launch too must call it itself.
    /// </summary>
    protected virtual void OnRelaunched()
    {
    }

    /// <summary>Pads the rows with the columns that they leave out.</summary>
    private static (string, string) Table<TRow>(string header, params string[] rows)
    {
        // StringId is left out here because it gets its own column, right after the given ones.
        var others = typeof(TRow).GetProperties().Where(column => column.CanWrite).Select(column => column.Name)
            .Except([.. header.Split(','), "StringId"]).ToList();
        // One comma for each missing column leaves it empty. The first row "1,100" under "Id,Exp"
        // becomes "1,100,row0" and then the commas.
        var records = rows.Select((row, index) => $"{row},row{index}{new string(',', others.Count)}");
        var fullHeader = $"{header},StringId,{string.Join(',', others)}";
        return ($"TableData/{typeof(TRow).Name}.csv", string.Join('\n', [fullHeader, .. records]));
    }

    private void Load()
    {
        App.Await(TableDataManager.Instance.LoadTableData());
        UserDataManager.LoadDatas();
    }
}
