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
                File.Move(path, Path.ChangeExtension(path, ".old.txt"), overwrite: true);
            }

            stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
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
}
