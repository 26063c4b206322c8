using System.Diagnostics.CodeAnalysis;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

// Saving. Every change reaches its files whole or not at all: the files of a change that spans several are first stored
// together in the commit record, then put in place one by one, and the record is dropped once all are. A cut in between
// leaves the record, and the next load finishes the change from it.
public static partial class UserDataManager
{
    /// <summary>What a change came to.</summary>
    private enum Landing
    {
        /// <summary>Nothing changed on disk, and records handed in were not taken up.</summary>
        Refused,

        /// <summary>Taken up in memory; the files still lack some of it, and later saves retry.</summary>
        Held,

        /// <summary>On disk, every file.</summary>
        Landed,
    }

    /// <summary>Raised when progress stops reaching the disk; not again until a save has reached it since.</summary>
    public static event Action? SavingFailed
    {
        add => State.savingFailed += value;
        remove => State.savingFailed -= value;
    }

    /// <summary>Whether the last save left progress in memory that the disk lacks, or an action broke off unsaved since.</summary>
    public static bool IsSaveFailing => State.isSaveFailing;

    /// <summary>What failed since the last save that landed was an action that broke off, not the disk.</summary>
    public static bool IsActionAbandoned => State.isActionAbandoned;

    /// <summary>While <see cref="IsSaveFailing"/>: why the disk refused the last save, and which file; null for a broken action.</summary>
    public static SaveFault? SaveFault => State.saveFault;

    /// <summary>
    /// Runs one action of the player. What it saves is written when it returns, as one change. Actions may nest; the outermost
    /// writes. An action that throws, at any depth, lands nothing: every record goes back to what it held before the outermost
    /// began, and the player is told as for a failed save.
    /// </summary>
    public static void Commit(Action action)
    {
        var before = State.openActions == 0 ? Snapshot() : null;
        State.openActions++;
        var isWhole = false;
        try
        {
            action();
            isWhole = true;
        }
        finally
        {
            State.isActionBroken |= !isWhole;
            if (--State.openActions == 0)
            {
                if (State.isActionBroken)
                {
                    Abandon(before!);
                }
                else
                {
                    Land([]);
                }
            }
        }
    }

    public static T Commit<T>(Func<T> action)
    {
        var result = default(T)!;
        Commit(() =>
        {
            result = action();
        });
        return result;
    }

    /// <summary>What an earlier save left in memory is tried once more as the game quits, in case room has been made since.</summary>
    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The host runs it through its attribute.")]
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void SaveHeldAtQuit() => App.Quitting += static () =>
    {
        if (State.unsaved.Count > 0 && State.openActions == 0)
        {
            Land([]);
        }
    };

    /// <summary>A failed save leaves the change in memory; an empty slot saves nothing.</summary>
    private static void Save(StorageSlot slot, bool when = true)
    {
        if (when && slot.Storage != null)
        {
            State.pending.Add(slot);
            if (State.openActions == 0)
            {
                Land([]);
            }
        }
    }

    /// <summary>Writes every acquired storage now, as one change. True when all reached their files.</summary>
    private static bool SaveAll()
    {
        State.pending.UnionWith(State.Slots.Where(static slot => slot.Storage != null));
        return Land([]) == Landing.Landed;
    }

    /// <summary>Finishes the change that a cut left open. The load calls it before it reads a file.</summary>
    private static void FinishOpenCommit()
    {
        DropLeftovers();
        CommitRecord.SetAsideStray();
        if (FinishOpenWipe())
        {
            return;
        }

        var records = new Dictionary<StorageSlot, object>();
        foreach (var found in OpenCommits())
        {
            if (found != null)
            {
                // Records in memory that the disk lacks came later than any record on disk.
                foreach (var (slot, record) in found.Where(static entry => !State.unsaved.Contains(entry.Key)))
                {
                    records[slot] = record;
                }
            }
            else
            {
                // It was stored whole before any file was touched, so the damage came from outside; the files are as they are.
                HostLog.Warning("An unfinished change of progress is damaged and is dropped.");
            }
        }

        if (records.Count > 0)
        {
            Land(records, isRecorded: true);
        }
        else if (State.unsaved.Count == 0)
        {
            CommitRecord.TryDelete();
        }
    }

    /// <summary>The copies that writes cut short before their files' replacement left behind: nothing will put them in place.</summary>
    private static void DropLeftovers()
    {
        try
        {
            foreach (var path in State.Slots.Select(static slot => DataFolder.File(slot.Name)).Append(CommitRecord.FilePath))
            {
                AtomicFile.DropLeftover(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("A copy left by a cut cannot be removed: " + error.Message);
        }
    }

    /// <summary>The records of each change left open, the oldest first; null for one that is damaged.</summary>
    private static IEnumerable<Dictionary<StorageSlot, object>?> OpenCommits() =>
        CommitRecord.Read().Select(static pack => pack == null ? null : BackupPack.Read(pack, State.Slots));

    /// <summary>
    /// Writes the records handed in, the slots saved since the last change and those that an earlier change could not write,
    /// as one change.
    /// </summary>
    private static Landing Land(Dictionary<StorageSlot, object> records, bool isRecorded = false)
    {
        var files = new List<(StorageSlot Slot, object Record)>();
        foreach (var slot in State.Slots)
        {
            if (records.TryGetValue(slot, out var record))
            {
                files.Add((slot, record));
            }
            else if ((State.pending.Contains(slot) || State.unsaved.Contains(slot)) && slot.Storage?.Value is { } held)
            {
                files.Add((slot, held));
            }
        }

        State.pending.Clear();
        if (files.Count == 0)
        {
            return Landing.Landed;
        }

        // One file is replaced whole by itself; only an open record, which this change must replace, asks for a new one.
        var isJournaled = files.Count > 1 || CommitRecord.IsOpen;
        SaveFault? fault = null;
        if (isJournaled && !isRecorded && !CommitRecord.TryWrite(Pack(files), out fault))
        {
            State.unsaved.UnionWith(from file in files where file.Slot.Storage?.Value == file.Record select file.Slot);
            Tell(isSaved: false, fault);
            return Landing.Refused;
        }

        foreach (var (slot, record) in files)
        {
            var storage = slot.Acquire();
            storage.Value = record;
            if (storage.Save() == ErrorCode.Success)
            {
                State.unsaved.Remove(slot);
            }
            else
            {
                State.unsaved.Add(slot);
                fault ??= SaveFault.Of(storage.FileName, storage.SaveError);
            }
        }

        var isSaved = State.unsaved.Count == 0 && (!isJournaled || CommitRecord.TryDelete(out fault));
        Tell(isSaved, fault);
        return isSaved ? Landing.Landed : Landing.Held;
    }

    /// <summary>What every acquired record would be written as now, held or not.</summary>
    private static Dictionary<StorageSlot, byte[]> Snapshot() =>
        State.Slots.Where(static slot => slot.Storage?.Value != null)
            .ToDictionary(static slot => slot, static slot => slot.ToFile(slot.Storage!.Value!));

    /// <summary>Puts back the records that a broken action changed; the files never saw them.</summary>
    private static void Abandon(Dictionary<StorageSlot, byte[]> before)
    {
        State.isActionBroken = false;
        State.pending.Clear();
        foreach (var (slot, file) in before)
        {
            if (slot.Storage is { Value: { } record } storage && !slot.ToFile(record).AsSpan().SequenceEqual(file))
            {
                storage.Value = slot.Parse(file);
            }
        }

        HostLog.Warning("An action stopped half-way; none of its changes were kept.");
        State.isActionAbandoned = true;
        Tell(isSaved: false);
    }

    private static byte[] Pack(List<(StorageSlot Slot, object Record)> files)
    {
        using var pack = BackupPack.Write(files.Select(static file => (file.Slot.Name, file.Slot.ToFile(file.Record))));
        return pack.ToArray();
    }

    private static void Tell(bool isSaved, SaveFault? fault = null)
    {
        if (isSaved)
        {
            State.isActionAbandoned = false;
        }

        // The first reason stands until a save lands: it is what the notice has told.
        State.saveFault = isSaved ? null : State.saveFault ?? fault;

        var wasFailing = State.isSaveFailing;
        State.isSaveFailing = !isSaved;
        if (!isSaved && !wasFailing)
        {
            State.savingFailed?.Invoke();
        }
    }
}
