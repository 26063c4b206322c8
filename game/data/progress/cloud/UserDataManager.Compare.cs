using Tarvex.Scripting.CloudStorage;
using Tarvex.Scripting.CloudStorage.Firebase;
using Tarvex.Scripting.Json.Converters;

namespace Rimfall.Progress;

// Telling whether the backup holds what this device holds, without restoring it.
public static partial class UserDataManager
{
    /// <summary>
    /// After <see cref="ReadSaves"/>: 200 with whether every record in the backup equals the one read from this device. Other
    /// answers mean what they do for <see cref="DownloadCloudDatas"/>, and nothing was compared. No file is touched.
    /// </summary>
    public static async Task<(FirebaseStorageResponseCode Code, bool IsSame)> CompareCloudDatas()
    {
        if (!HasAccount)
        {
            return (NoAnswer, false);
        }

        using var pack = new MemoryStream();
        var answer = await Service.DownloadStreamAsync(pack, GetCloundFilePackName());
        if (answer.ErrorCode != FirebaseStorageResponseCode.OK || answer.Result != RequestOutcome.Success)
        {
            return (answer.ErrorCode == FirebaseStorageResponseCode.OK ? NoAnswer : StoreAnswer(answer.ErrorCode), false);
        }

        if (BackupPack.Read(pack.ToArray(), State.Slots) is not { } records)
        {
            return (await IsStoredSize(pack.Length) ? FirebaseStorageResponseCode.BadRequest : NoAnswer, false);
        }

        return (FirebaseStorageResponseCode.OK,
            records.All(pair => AsJson(AsRestored(pair.Value)) == AsJson(AsRestored(pair.Key.Storage?.Value))));
    }

    /// <summary>
    /// A record as a restore would leave it: without the run rewards still to be shown, which it drops. A device that holds the
    /// restored backup differs from it in those alone, and a device's own rewards to show are no progress to choose between.
    /// </summary>
    private static object? AsRestored(object? record) => record is StageData stage
        ? new StageData { SelectedStageId = stage.SelectedStageId, bestScore = stage.bestScore }
        : record;

    /// <summary>
    /// As <see cref="DownloadCloudDatas"/> without a login, for the named storages alone: the others keep their files. For
    /// save files that could not be read, whose neighbours may hold newer progress than the backup.
    /// </summary>
    public static async Task<FirebaseStorageResponseCode> RestoreCloudDatas(IReadOnlyCollection<string> names)
    {
        State.isDownloadAfterLogin = false;
        var code = await DownloadAndRestore(names);
        State.isInit = true;
        return code;
    }

    private static string AsJson(object? record) => TarvexJsonConverter.Serialize(record);
}
