namespace Rimfall.Progress;

// What the start-up learns from the save files before it decides anything, without writing to one of them.
public static partial class UserDataManager
{
    /// <summary>
    /// Reads every save file into its storage and answers the names of those that hold bytes but no record, each of which has
    /// been kept beside itself first. A change left unfinished is not counted: it replaces those files.
    /// Nothing else is written to a save file, so that the player can still choose what replaces an unreadable one. A change
    /// that a cut left open, a wipe or a chosen restore among them, is finished first: it was decided before the cut, and files
    /// read half changed would be offered as the device's progress.
    /// </summary>
    public static IReadOnlyList<string> ReadSaves()
    {
        FinishOpenCommit();

        // Those are replaced as well, and so are the files of records that reached memory and not yet their files.
        var pending = OpenCommits().SelectMany(static records => records?.Keys.AsEnumerable() ?? []).ToHashSet();
        pending.UnionWith(State.unsaved);

        // A file that is not there is not made, so that a start that goes no further leaves the folder as it was.
        foreach (var slot in State.Slots.Where(slot => !State.unsaved.Contains(slot)
            && (slot.Storage != null || Path.Exists(DataFolder.File(slot.Name)))))
        {
            slot.Load();
        }

        return [.. State.Slots.Where(slot => slot.IsUnreadable && !slot.IsBlocked && !pending.Contains(slot)).Select(slot => slot.Name)];
    }

    /// <summary>After <see cref="ReadSaves"/>: the save files that can be neither used nor moved aside, which only the player can mend.</summary>
    public static IReadOnlyList<string> BlockedSaves => [.. State.Slots.Where(static slot => slot.IsBlocked).Select(static slot => slot.Name)];

    /// <summary>
    /// After a load: the save files that were cut short, of which the records before the cut came back and are what the game
    /// goes on with.
    /// </summary>
    public static IReadOnlyList<string> RecoveredSaves =>
        [.. State.Slots.Where(static slot => slot.IsPartlyRecovered).Select(static slot => slot.Name)];

    /// <summary>After <see cref="ReadSaves"/>: why that save file could not be read.</summary>
    public static SaveFileProblem GetSaveProblem(string name) => State.Slots.First(slot => slot.Name == name).Problem;

    /// <summary>After <see cref="ReadSaves"/>: whether what that unreadable save file held was kept aside.</summary>
    public static SaveFileCopy GetSaveCopy(string name) => State.Slots.First(slot => slot.Name == name).Copy;

    /// <summary>After <see cref="ReadSaves"/>: any save file holds something, so this device has played, whatever its settings say.</summary>
    public static bool HasLocalProgress => State.Slots.Any(slot => slot.HasContent);
}
