namespace Rimfall.Progress;

/// <summary>
/// A downloaded backup, kept on disk until it has reached all eight save files. A restore that is cut short is finished by the
/// next load, so the player never ends up with half of one account and half of another.
/// </summary>
internal static class RestoreJournal
{
    public static string FilePath => Path.Combine(DataFolder.Path, "UserDataPack.restoring");

    public static bool TryWrite(byte[] pack)
    {
        try
        {
            AtomicFile.Write(FilePath, pack);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning("The backup cannot be stored: " + error.Message);
            return false;
        }
    }

    public static byte[]? Read() => File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;

    public static void Delete() => File.Delete(FilePath);
}
