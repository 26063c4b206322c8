namespace Rimfall.Progress;

/// <summary>
/// The save files of one change, kept whole on disk from before the first of them is replaced until the last has been. A
/// change that a cut leaves open is finished by the next load, so the files never hold half of one.
/// </summary>
internal static class CommitRecord
{
    public static string FilePath => Path.Combine(DataFolder.Path, "UserDataPack.commit");

    /// <summary>Where earlier versions kept a backup that was being restored. It is finished in the same way.</summary>
    public static string RestoringPath => Path.Combine(DataFolder.Path, "UserDataPack.restoring");

    public static bool IsOpen => File.Exists(FilePath) || File.Exists(RestoringPath);

    public static bool TryWrite(byte[] pack)
    {
        try
        {
            AtomicFile.Write(FilePath, pack);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("Progress cannot be stored: " + error.Message);
            return false;
        }
    }

    /// <summary>The oldest open record first.</summary>
    public static IEnumerable<byte[]> Read() =>
        [.. from path in new[] { RestoringPath, FilePath } where File.Exists(path) select File.ReadAllBytes(path)];

    /// <summary>Answers false when a record is still there.</summary>
    public static bool TryDelete()
    {
        try
        {
            File.Delete(RestoringPath);
            File.Delete(FilePath);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("A finished change cannot be closed: " + error.Message);
            return false;
        }
    }
}
