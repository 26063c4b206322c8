namespace Rimfall.Progress;

// Counters that start again with the first load of each server day (UTC).
public static partial class UserDataManager
{
    public static void CheckDailyData()
    {
        // Compared as numbers, because a damaged save may hold one that is no date.
        if (Math.Floor(DailyDatas.LastTime) != Util.GetServerTime().Date.ToOADate())
        {
            ResetDailyData();
        }
    }

    public static void ResetDailyData()
    {
        DailyDatas.Datas.ForEach(counter => counter.count = 0);
        DailyDatas.LastTime = Util.GetServerTime().ToOADate();
        SavePlayHistoryData();
    }

    public static void ResetDailyData(string id, bool isSave = true)
    {
        if (FindDaily(id) is { } counter)
        {
            counter.count = 0;
            Save(State.playHistoryDataStorage, isSave);
        }
    }

    /// <summary>A counter never added to is answered at 0 but not stored.</summary>
    public static DailyPlayHistoryData GetDailyData(string id) => FindDaily(id) ?? new DailyPlayHistoryData { id = id };

    public static DailyPlayHistoryData AddDailyData(string id, bool isSave = true)
    {
        var counter = FindDaily(id) ?? Append(DailyDatas.Datas, new DailyPlayHistoryData { id = id });
        counter.count++;
        Save(State.playHistoryDataStorage, isSave);
        return counter;
    }

    private static DailyPlayHistoryData? FindDaily(string id) => DailyDatas.Datas.Find(counter => counter.id == id);
}
