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
                var old = Path.ChangeExtension(path, ".old.txt");
                ClearForFile(old);
                File.Move(path, old, overwrite: true);
            }

            if (stream == null)
            {
                // A pipe in its place would hold the first entry for ever, and a folder or a device would keep none.
                ClearForFile(path);
                stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            }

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

    // Not through the log's own warning, which would come back here.
    private static void ClearForFile(string path)
    {
        if (StrayEntry.IsStray(path))
        {
            StrayEntry.MoveAside(path);
        }
    }
}
