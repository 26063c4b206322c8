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

        return records.Count > 0 && Land(records) == Landing.Refused ? NoAnswer : FirebaseStorageResponseCode.OK;
    }
}
