using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Rimfall.Tests.Startup;

/// <summary>
/// Lets the test's thread, which runs the game's frames, meet the file system as a player without special rights would, so
/// that a file's permissions are not passed over as they are for the system's administrator. Only the file system's checks
/// change, and only on this thread; dispose to have them back.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class OtherUser : IDisposable
{
    private const uint Nobody = 65534;

    private readonly uint before;

    private OtherUser(uint before) => this.before = before;

    /// <summary>Whether this process has rights that a player would not, and can set them aside.</summary>
    public static bool IsNeeded => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    /// <summary>Becomes a player without special rights for the file system, where the process has them; else stays as it is.</summary>
    public static OtherUser? Become() => IsNeeded ? new OtherUser(SetFileSystemUser(Nobody)) : null;

    /// <summary>Opens the folder, and the folders it lies in, to that player; and its files, unless they stay the process's own.</summary>
    public static void Share(string folder, bool isFilesShared = true)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (Directory.Exists(entry))
            {
                Share(entry, isFilesShared);
            }
            else if (isFilesShared)
            {
                File.SetUnixFileMode(entry, File.GetUnixFileMode(entry) | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead
                    | UnixFileMode.OtherWrite);
            }
        }

        for (var above = Path.GetDirectoryName(folder); above != null; above = Path.GetDirectoryName(above))
        {
            // The groups that the process is in stay its own, so the group's right counts as well as everyone's.
            const UnixFileMode Search = UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            if ((File.GetUnixFileMode(above) & Search) != Search)
            {
                File.SetUnixFileMode(above, File.GetUnixFileMode(above) | Search);
            }
        }
    }

    /// <summary>
    /// Where the player is to be, the options read the shipped content from a copy beside <paramref name="folder"/> that the player
    /// may read: the checkout that it comes from may lie in a folder that no one else may enter, as the administrator's home.
    /// </summary>
    public static HostOptions WithContentLent(HostOptions options, string folder)
    {
        if (!IsNeeded)
        {
            return options;
        }

        var copy = Path.Join(folder, "shipped");
        if (!Directory.Exists(copy))
        {
            CopyReadable(RimfallApp.ContentFolder, copy);
        }

        var folders = options.ContentFolders.Select(content => content == RimfallApp.ContentFolder ? copy : content);
        return options with { ContentFolders = [.. folders] };
    }

    public void Dispose() => SetFileSystemUser(before);

    private static void CopyReadable(string from, string to)
    {
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Searchable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        Directory.CreateDirectory(to, Searchable);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var copied = Path.Join(to, Path.GetFileName(file));
            File.Copy(file, copied);
            File.SetUnixFileMode(copied, Readable);
        }

        foreach (var inner in Directory.EnumerateDirectories(from))
        {
            CopyReadable(inner, Path.Join(to, Path.GetFileName(inner)));
        }
    }

    /// <summary>Gives the folder and all it holds to that player, as a folder that the player's own starts made.</summary>
    public static void Own(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            Assert.Equal(0, ChangeOwner(entry, Nobody, Nobody));
        }
    }

    [DllImport("libc", EntryPoint = "lchown", SetLastError = true)]
    private static extern int ChangeOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);

    // Answers the user that the thread's file system checks were made for until now.
    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern uint SetFileSystemUser(uint user);
}
