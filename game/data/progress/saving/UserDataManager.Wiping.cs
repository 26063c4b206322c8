using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

// Wiping. Logging out, deleting the account and switching to one without a backup remove every save file and the device's
// flags as one change: its record lands first, so a cut leaves either the old progress whole or a wipe that the next start
// finishes before it reads a file or decides whether the device is new.
public static partial class UserDataManager
{
    /// <summary>Deletes every save file and the device flags. <see cref="IsInit"/> stays as it is.</summary>
    public static void DeleteAllStorage()
    {
        // Without its record the wipe still goes on: the player asked for it, and it needs no room on the disk.
        CommitRecord.TryWriteRemoval(State.Slots.Select(static slot => slot.Name));
        Wipe(State.Slots);
    }

    /// <summary>Finishes a wipe that a cut left open. True when there was one.</summary>
    private static bool FinishOpenWipe()
    {
        if (CommitRecord.ReadRemoval() is not { } names)
        {
            return false;
        }

        HostLog.Info("Finishing a wipe of progress that was cut short.");
        try
        {
            // Only save files: the record names nothing else that may be removed.
            Wipe([.. State.Slots.Where(slot => names.Contains(slot.Name))]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("A wipe of progress cannot be finished: " + error.Message);
        }

        return true;
    }

    private static void Wipe(IEnumerable<StorageSlot> slots)
    {
        foreach (var slot in slots)
        {
            if (slot.Storage is { IsClose: false } storage)
            {
                storage.Dispose();
            }

            slot.Storage = null;
            AtomicFile.Delete(DataFolder.File(slot.Name));
        }

        EmptySlots();
        GameDataManager.Instance.DeletePlayerPrefs();
        CommitRecord.TryDelete();
    }
}
