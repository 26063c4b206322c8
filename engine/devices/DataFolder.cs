namespace Engine.Devices;

/// <summary>Where the application keeps everything it writes. One running copy holds it at a time.</summary>
public static class DataFolder
{
    public static string Path => Host.Running.Options.DataFolder;

    /// <summary>The platform's usual per-user place (XDG on Linux).</summary>
    public static string DefaultFor(string product) => System.IO.Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), product);

    public static string File(string name) => System.IO.Path.Join(Path, name);

    /// <summary>
    /// Holds the folder for this run. One that it makes, or that is the application's own place, is the user's alone; one that
    /// the player chose and that stood already keeps its modes, as may a link that stands for the folder.
    /// </summary>
    internal static IDisposable Claim(string folder, bool isOwn = false)
    {
        var lockFile = System.IO.Path.Join(folder, ".lock");
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(folder))!);
                OwnerOnly.CreateFolder(folder);
            }
            else if (isOwn)
            {
                OwnerOnly.Keep(folder);
            }

            StrayEntry.SetAsideUnlessFile(lockFile);

            Probe(folder);
            return OpenLock(lockFile);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new DataFolderException($"Another copy is already running on the data folder {folder}.", error)
            {
                Folder = folder,
                IsHeld = true,
            };
        }
        catch (LockBlockedException blocked)
        {
            // The folder takes new files, as the probe showed: only what stands in the lock's place, which could be neither
            // opened nor moved, stops the start.
            throw new DataFolderException(
                $"The lock file {lockFile} of the data folder cannot be opened nor moved: {blocked.InnerException!.Message}", blocked.InnerException)
            {
                Folder = folder,
                Blocker = lockFile,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {error.Message}", error) { Folder = folder };
        }
    }

    /// <summary>
    /// An old lock file opens even in a folder that takes no new files, which every save needs. A full disk is no such folder:
    /// the game plays on it, and tells the player at the first save that it refuses.
    /// </summary>
    private static void Probe(string folder)
    {
        try
        {
            System.IO.File.Create(System.IO.Path.Join(folder, $".probe-{Environment.ProcessId}"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException error) when (DiskFaults.Of(error) == DiskFault.Full)
        {
            HostLog.Warning($"The disk of the data folder {folder} is full: " + error.Message);
        }
    }

    /// <summary>
    /// A lock file that a start with other rights left may be the player's to read only; holding it needs no more than that.
    /// </summary>
    private static FileStream OpenLock(string path)
    {
        try
        {
            var held = new FileStream(path, OwnerOnly.Options(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            OwnerOnly.Keep(path);
            return held;
        }
        catch (UnauthorizedAccessException) when (System.IO.File.Exists(path))
        {
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (UnauthorizedAccessException error)
            {
                // One that the player may not even read, as another user's, holds nothing; a new one takes its place.
                return Replace(path, error);
            }
        }
        catch (UnauthorizedAccessException error) when (StrayEntry.IsStray(path))
        {
            // A folder, say, that could not be moved aside before.
            throw new LockBlockedException(error);
        }
    }

    private static FileStream Replace(string path, UnauthorizedAccessException error)
    {
        try
        {
            StrayEntry.MoveAside(path);
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            throw new LockBlockedException(error);
        }

        HostLog.Warning($"{path} could not be opened, and has been moved aside: {error.Message}");
        return new FileStream(path, OwnerOnly.Options(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None));
    }

    private sealed class LockBlockedException(Exception cause) : Exception(cause.Message, cause);

    // "Would block" on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsSharingViolation(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}

/// <summary>The data folder cannot be used; the message is one line for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause)
{
    /// <summary>The folder that cannot be used.</summary>
    public required string Folder { get; init; }

    /// <summary>Whether the reason is that another running copy holds it, rather than that it cannot be written.</summary>
    public bool IsHeld { get; init; }

    /// <summary>What in the folder stops its use, where the folder itself could be used; null where the folder cannot.</summary>
    public string? Blocker { get; init; }
}
