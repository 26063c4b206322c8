namespace Engine.Devices;

/// <summary>
/// The application's folders and files are the user's alone: saves, the log and the queue of events carry the account's and
/// the device's ids. New ones are made so, and one that an older build left open is closed to others where it stands. In a
/// folder of another user's, as where a start with the administrator's rights runs in the player's folder, what is made keeps
/// the usual modes, so that the folder's owner may still read it.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode FileModes = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderModes = FileModes | UnixFileMode.UserExecute;

    /// <summary>The options of a stream that makes a new file at the path the user's alone.</summary>
    public static FileStreamOptions Options(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows() && access.HasFlag(FileAccess.Write) && IsOwnPlace(path))
        {
            options.UnixCreateMode = FileModes;
        }

        return options;
    }

    /// <summary>Makes the folder where it is missing, and closes to others one of the application's own that stands there.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        if (!IsOwnPlace(path))
        {
            return Directory.CreateDirectory(path);
        }

        var folder = Directory.CreateDirectory(path, FolderModes);
        Keep(path);
        return folder;
    }

    /// <summary>Writes a file whole where it stands, as a new one the user's alone.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using (var stream = new FileStream(path, Options(path, FileMode.Create, FileAccess.Write)))
        {
            stream.Write(bytes);
        }

        Keep(path);
    }

    /// <summary>
    /// Takes from a file or folder whatever its group and others may do. Where that is refused, it stays as it is. A link is
    /// left alone, and so is what it leads to, which is not the application's.
    /// </summary>
    public static void Keep(string path)
    {
        if (OperatingSystem.IsWindows() || new FileInfo(path).LinkTarget != null || !Path.Exists(path) || !IsOwnPlace(path))
        {
            return;
        }

        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~FolderModes & (UnixFileMode)0x1ff) != 0)
            {
                File.SetUnixFileMode(path, mode & (FolderModes | UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit));
            }
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The folder that holds the path is the user's own.</summary>
    private static bool IsOwnPlace(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) is not { } folder || !StrayEntry.IsOthers(folder);
}
