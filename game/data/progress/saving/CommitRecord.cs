using System.IO.Compression;
using System.Text;

namespace Rimfall.Progress;

/// <summary>
/// The save files of one change, kept whole on disk from before the first of them is replaced until the last has been. A
/// change that a cut leaves open is finished by the next load, so the files never hold half of one. A wipe is such a change
/// too: its record names the files to remove instead of holding records, and finishing it also drops the device's flags.
/// </summary>
internal static class CommitRecord
{
    /// <summary>The entry of a wipe's record: the names of the files it removes, one a line. Never a save file's name.</summary>
    private const string RemovedEntry = "Removed";

    public static string FilePath => Path.Combine(DataFolder.Path, "UserDataPack.commit");

    /// <summary>Where earlier versions kept a backup that was being restored. It is finished in the same way.</summary>
    public static string RestoringPath => Path.Combine(DataFolder.Path, "UserDataPack.restoring");

    /// <summary>A record that is not a file cannot be read, nor replaced by the next change; it is kept aside.</summary>
    public static void SetAsideStray()
    {
        StrayEntry.SetAsideUnlessFile(RestoringPath);
        StrayEntry.SetAsideUnlessFile(FilePath);
    }

    public static bool IsOpen => File.Exists(FilePath) || File.Exists(RestoringPath);

    public static bool TryWrite(byte[] pack, out SaveFault? fault)
    {
        fault = null;
        try
        {
            AtomicFile.Write(FilePath, pack);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("Progress cannot be stored: " + error.Message);
            fault = SaveFault.Of(FilePath, error);
            return false;
        }
    }

    public static void TryWriteRemoval(IEnumerable<string> names)
    {
        using var pack = BackupPack.Write([(RemovedEntry, Encoding.UTF8.GetBytes(string.Join('\n', names)))]);
        TryWrite(pack.ToArray(), out _);
    }

    /// <summary>
    /// The files that the open wipe removes, or null when none is open. Only the newest record can be one: a wipe replaces
    /// whatever change came before it. A damaged record is not a wipe, and is dropped as any other damaged one.
    /// </summary>
    public static IReadOnlyList<string>? ReadRemoval()
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(File.ReadAllBytes(FilePath)));
            if (archive.GetEntry(RemovedEntry) is not { } entry)
            {
                return null;
            }

            using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The oldest open record first; null for one that cannot be read, such as another user's, which is as good as damaged.
    /// </summary>
    public static IEnumerable<byte[]?> Read() =>
        [.. from path in new[] { RestoringPath, FilePath } where File.Exists(path) select ReadOrNull(path)];

    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Answers false when a record is still there.</summary>
    public static bool TryDelete() => TryDelete(out _);

    public static bool TryDelete(out SaveFault? fault)
    {
        fault = null;
        var path = RestoringPath;
        try
        {
            File.Delete(path);
            path = FilePath;
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("A finished change cannot be closed: " + error.Message);
            fault = SaveFault.Of(path, error);
            return false;
        }
    }
}
