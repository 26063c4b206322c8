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

        if (records.Count > 0)
        {
            if (!RestoreJournal.TryWrite(pack))
            {
                return NoAnswer;
            }

            Adopt(records);
        }

        return FirebaseStorageResponseCode.OK;
    }

    private static void ResumeRestore()
    {
        if (RestoreJournal.Read() is { } pack && BackupPack.Read(pack, State.Slots) is { } records)
        {
            Adopt(records);
        }
    }

    private static void Adopt(Dictionary<StorageSlot, object> records)
    {
        foreach (var slot in State.Slots)
        {
            if (records.TryGetValue(slot, out var record))
            {
                slot.Acquire().Value = record;
            }
            else if (slot.Storage == null)
            {
                // Older backups lack the bikes. Left unread, the slot's empty record would be saved over them.
                slot.Load();
            }
        }

        State.isRestoreUnfinished = true;
        SaveAll();
    }
}
