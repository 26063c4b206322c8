using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Progress;

/// <summary>What <see cref="UserDataManager"/> holds while the application runs.</summary>
internal sealed class ProgressState
{
    public readonly StorageSlot<ResourceDataList> itemDataStorage = new(UserDataManager.STR_RESOURCEDATA) { IsSalvageable = true };
    public readonly StorageSlot<StageData> stageDataStorage = new(UserDataManager.STR_STAGEDATA) { IsAlwaysWritten = false };
    public readonly StorageSlot<CharacterDataList> characterDataStorage = new(UserDataManager.STR_CHARACTERDATA) { IsSalvageable = true };
    public readonly StorageSlot<PartsDataList> partsDataStorage = new(UserDataManager.STR_PARTSDATA) { IsSalvageable = true };
    public readonly StorageSlot<MapDataList> mapDataStorage = new(UserDataManager.STR_MAPDATA) { IsSalvageable = true };
    public readonly StorageSlot<UserData> userDataStorage = new(UserDataManager.STR_USERDATA);
    public readonly StorageSlot<PlayHistoryDataList> playHistoryDataStorage =
        new(UserDataManager.STR_PLAYHISTORYDATA) { IsAlwaysWritten = false };
    public readonly StorageSlot<BikeDataList> bikeDataStorage = new(UserDataManager.STR_BIKEDATA) { IsSalvageable = true };

    public FirebaseStorageService? _service;
    public bool isDownloadAfterLogin;
    public bool isInit;
    public bool isBackupUndecided;

    /// <summary>The slots saved by the actions under way, written together when the outermost ends.</summary>
    public readonly HashSet<StorageSlot> pending = [];

    /// <summary>The slots whose records in memory have not reached their files; every later save takes them along.</summary>
    public readonly HashSet<StorageSlot> unsaved = [];

    public int openActions;

    /// <summary>An action under way has thrown; the outermost lands nothing.</summary>
    public bool isActionBroken;

    public bool isActionAbandoned;
    public bool isSaveFailing;
    public SaveFault? saveFault;
    public Action? savingFailed;

    /// <summary>In the order of the backup's entries.</summary>
    public StorageSlot[] Slots =>
    [
        itemDataStorage, stageDataStorage, characterDataStorage, partsDataStorage,
        mapDataStorage, userDataStorage, playHistoryDataStorage, bikeDataStorage,
    ];
}
