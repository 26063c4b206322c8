using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

/// <summary>
/// The sole owner of the player's progress and of the rules that change it. Views answer live records, which a load or a
/// restored backup replaces: do not keep them across either.
/// </summary>
public static partial class UserDataManager
{
    public const string STR_RESOURCEDATA = "ResourceDataList";
    public const string STR_STAGEDATA = "StageData";
    public const string STR_CHARACTERDATA = "CharacterDataList";
    public const string STR_PARTSDATA = "PartsDataList";
    public const string STR_MAPDATA = "MapDataList";
    public const string STR_USERDATA = "UserData";
    public const string STR_PLAYHISTORYDATA = "PlayHistoryDataList";
    public const string STR_BIKEDATA = "BikeDataList";

    public static bool IsInit => State.isInit;

    public static List<ResourceData> ItemDatas => State.itemDataStorage.Record.itemDatas;

    public static StageData StageDatas => State.stageDataStorage.Record;

    public static List<CharacterData> CharacterDatas => State.characterDataStorage.Record.characterDatas;

    public static List<PartsData> PartsDatas => State.partsDataStorage.Record.partsDatas;

    public static List<MapData> MapDatas => State.mapDataStorage.Record.mapDatas;

    public static UserData UserData => State.userDataStorage.Record;

    public static List<PlayHistoryData> PlayHistoryDatas => State.playHistoryDataStorage.Record.Datas;

    public static DailyPlayHistoryDataList DailyDatas => State.playHistoryDataStorage.Record.DailyData;

    public static List<ShopPackageData> PackageDatas => State.playHistoryDataStorage.Record.ShopPackageDatas;

    public static List<BikeData> BikeDatas => State.bikeDataStorage.Record.bikeDatas;

    private static ProgressState State => HostLocal<ProgressState>.Value;

    private static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>Forgets the storages without closing them; the next load finds them again by name.</summary>
    public static void Release()
    {
        State.isInit = false;
        State._service = null;
        EmptySlots();
    }

    /// <summary>The open storage of that name, or a new one. It always holds a value, but its file is not read.</summary>
    public static DataStorage<T> GetOrCreateStorageValue<T>(string name) where T : class, new()
    {
        var storage = DataStorageManager.GetStorage<T>(name) ?? DataStorageFactory.Create<T>(null, name, null, CryptoSettings.None);
        storage.Value ??= new T();
        return storage;
    }

    public static DateTime GetCreatedTime() => DateTime.FromOADate(UserData.createdTime);

    public static void SaveResources() => Save(State.itemDataStorage);

    public static void SaveStageData() => Save(State.stageDataStorage);

    public static void SaveCharacterData() => Save(State.characterDataStorage);

    public static void SavePartsData() => Save(State.partsDataStorage);

    public static void SaveMapData() => Save(State.mapDataStorage);

    public static void SaveUserData() => Save(State.userDataStorage);

    public static void SavePlayHistoryData() => Save(State.playHistoryDataStorage);

    public static void SaveBikeData() => Save(State.bikeDataStorage);

    private static void EmptySlots()
    {
        State.pending.Clear();
        State.unsaved.Clear();
        foreach (var slot in State.Slots)
        {
            slot.Storage = null;
        }
    }
}
