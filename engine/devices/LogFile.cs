using System.Text;

namespace Engine.Devices;

/// <summary>The log on disk: the current file and the one before it. A disk that refuses costs the entry, nothing more.</summary>
internal sealed class LogFile(string folder) : IDisposable
{
    private const int LargestSize = 1 << 20;

    private readonly string path = Path.Join(folder, "log.txt");
    private FileStream? stream;

    public void Append(string text)
    {
        try
        {
            if (stream?.Position > LargestSize)
            {
                Dispose();
                StartAnew();
            }

            stream ??= Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    /// <summary>
    /// A pipe in the log's place would hold the first entry for ever, and a folder or a device would keep none. A log that a
    /// start with other rights left may not be the player's to write: it becomes the one before, and a new one is begun.
    /// </summary>
    private FileStream Open()
    {
        ClearForFile(path);
        try
        {
            return OpenOwn();
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            StartAnew();
            return OpenOwn();
        }
    }

    /// <summary>The log names the account and the device: it is the user's alone, as is the one before it.</summary>
    private FileStream OpenOwn()
    {
        var stream = new FileStream(path, OwnerOnly.Options(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        OwnerOnly.Keep(path);
        OwnerOnly.Keep(Path.ChangeExtension(path, ".old.txt"));
        return stream;
    }

    private void StartAnew()
    {
        var old = Path.ChangeExtension(path, ".old.txt");
        ClearForFile(old);
        File.Move(path, old, overwrite: true);
    }

    // Not through the log's own warning, which would come back here. A link, even to a file, goes too: the log would be
    // written into whatever it leads to.
    private static void ClearForFile(string path)
    {
        if (StrayEntry.IsNotOwnFile(path))
        {
            StrayEntry.MoveAside(path);
        }
    }
}
