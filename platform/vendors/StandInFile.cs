namespace Rimfall.Platform;

/// <summary>
/// A small text file in the data folder that the player may write to steer a stand-in. Whatever stands there, the game reads
/// at most a little of it and never waits on it: a folder, a pipe, a device or a link to one counts as no file, as does one
/// too long to be meant, each with a line in the log.
/// </summary>
internal static class StandInFile
{
    /// <summary>The file's text, or "" when there is none that can be read.</summary>
    public static string ReadText(string name, int maxBytes)
    {
        var path = DataFolder.File(name);
        if (!File.Exists(path) && !StrayEntry.IsStray(path))
        {
            return "";
        }

        try
        {
            if (StrayEntry.IsStray(path))
            {
                throw new IOException("it is not a plain file");
            }

            using var file = File.OpenRead(path);
            var buffer = new byte[maxBytes + 1];
            var length = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > maxBytes)
            {
                throw new IOException($"it is longer than {maxBytes} bytes");
            }

            return System.Text.Encoding.UTF8.GetString(buffer, 0, length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{path} is left unread, as though there were none: {error.Message}");
            return "";
        }
    }
}
