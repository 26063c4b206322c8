using System.Runtime.InteropServices;

namespace Engine.Devices;

/// <summary>
/// Something other than a plain file where the application keeps one of its own: a folder, a link that leads nowhere or to
/// something other than a file, a pipe or a device (or, where it keeps a folder, anything but one). Read, it would throw, hang
/// or never end, and no write could replace it; so it is moved aside, where a damaged file is kept, and the file is made anew.
/// </summary>
public static partial class StrayEntry
{
    public const string SetAsideExtension = ".damaged";

    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int StatusSize = 256;
    private const int OwnerOffset = 0x14;
    private const uint OwnerAndType = 0x9;
    private const int ModeOffset = 0x1c;
    private const int TypeBits = 0xf000;
    private const int PlainFile = 0x8000;
    private const int PipeFile = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;

    /// <summary>
    /// Moves aside what stands at the path unless it is a plain file, or a link to one, or nothing. Answers whether it did; one
    /// that cannot be moved is left for the caller's reading or writing to fail on as before.
    /// </summary>
    public static bool SetAsideUnlessFile(string path) => SetAside(path, IsStray(path), "a file");

    /// <summary>
    /// As <see cref="SetAsideUnlessFile"/>, for a file that is written or emptied where it stands: a link, even to a file, is
    /// moved aside too, as a write through it would change a file that is not the application's.
    /// </summary>
    public static bool SetAsideUnlessOwnFile(string path) => SetAside(path, IsNotOwnFile(path), "a file of its own");

    /// <summary>
    /// As <see cref="SetAsideUnlessFile"/>, for a folder of the application's own: a file, a pipe, or a link, even to a folder, is
    /// moved aside. Whatever the application then writes or removes in it would be elsewhere's.
    /// </summary>
    public static bool SetAsideUnlessFolder(string path) => SetAside(path, IsLink(path) || File.Exists(path), "a folder of its own");

    /// <summary>Something stands at the path that is not a plain file of its own: a link, even to a plain file, is one.</summary>
    public static bool IsNotOwnFile(string path) => IsLink(path) || IsStray(path);

    /// <summary>Something stands at the path, and it is not a plain file nor a link to one.</summary>
    public static bool IsStray(string path) =>
        Directory.Exists(path) || ((IsLink(path) || File.Exists(path)) && !IsPlainFile(path));

    /// <summary>What stands at the path, following a link to its end.</summary>
    public static EntryKind KindAt(string path)
    {
        if (Directory.Exists(path))
        {
            return EntryKind.Folder;
        }

        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path) ? EntryKind.File : IsLink(path) ? EntryKind.LinkToNowhere : EntryKind.Nothing;
        }

        return KindOf(path) switch
        {
            PlainFile => EntryKind.File,
            0 => IsLink(path) ? EntryKind.LinkToNowhere : EntryKind.Nothing,
            PipeFile => EntryKind.Pipe,
            CharacterDevice or BlockDevice => EntryKind.Device,
            _ => EntryKind.Other,
        };
    }

    /// <summary>Moves whatever stands at the path, as it is, to where a damaged file is kept, replacing what was kept there.</summary>
    public static void MoveAside(string path)
    {
        var aside = path + SetAsideExtension;
        if (IsFolder(aside))
        {
            Directory.Delete(aside, recursive: true);
        }
        else
        {
            File.Delete(aside);
        }

        if (IsFolder(path))
        {
            Directory.Move(path, aside);
        }
        else if (IsLink(path) && OperatingSystem.IsLinux())
        {
            // The link itself, even where it leads to a folder, which a move of a file refuses.
            if (Rename(path, aside) != 0)
            {
                throw new IOException($"{path} cannot be moved: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());
            }
        }
        else
        {
            File.Move(path, aside);
        }
    }

    private static bool SetAside(string path, bool isStray, string kind)
    {
        if (!isStray)
        {
            return false;
        }

        try
        {
            MoveAside(path);
            HostLog.Warning($"{path} was not {kind}; it has been moved aside as {Path.GetFileName(path)}{SetAsideExtension}.");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{path} is not {kind}, and cannot be moved aside: {error.Message}");
            return false;
        }
    }

    // A link is moved, or removed, as itself, whatever it leads to.
    private static bool IsFolder(string path) => Directory.Exists(path) && !IsLink(path);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Where the kind of a file cannot be asked, any that exists passes.</summary>
    private static bool IsPlainFile(string path) => OperatingSystem.IsLinux() ? KindOf(path) == PlainFile : File.Exists(path);

    /// <summary>The kind of what the path leads to, or 0 where nothing does.</summary>
    private static unsafe int KindOf(string path)
    {
        var status = stackalloc byte[StatusSize];
        return Status(CurrentFolder, path, 0, TypeOnly, status) == 0 ? *(ushort*)(status + ModeOffset) & TypeBits : 0;
    }

    /// <summary>Whether another user owns what stands at the path, as a start with the administrator's rights leaves it.</summary>
    public static unsafe bool IsOthers(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var status = stackalloc byte[StatusSize];
        return Status(CurrentFolder, path, 0, OwnerAndType, status) == 0 && *(uint*)(status + OwnerOffset) != EffectiveUser();
    }

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    // Follows links; the layout of its answer is the same on every architecture.
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Status(int folder, string path, int flags, uint mask, byte* status);
}
