using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Progress;

// Writing a downloaded backup into the save files, all of it or none.
public static partial class UserDataManager
{
    private static FirebaseStorageResponseCode Restore(byte[] pack, IReadOnlyCollection<string>? only)
    {
        if (only != null)
        {
            pack = BackupPack.Only(pack, only);
        }

        if (BackupPack.Read(pack, State.Slots) is not { } records)
        {
            return FirebaseStorageResponseCode.BadRequest;
        }

        // The result screen sends the backup before the lobby has shown that run's rewards, which it has already granted. A
        // restored copy would show them again, as if they had just been won.
        if (records.GetValueOrDefault(State.stageDataStorage) is StageData stage)
        {
            stage.clearRewards.Clear();
        }

        return records.Count > 0 && Land(records) == Landing.Refused ? NoAnswer : FirebaseStorageResponseCode.OK;
    }
}
