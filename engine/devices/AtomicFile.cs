namespace Engine.Devices;

/// <summary>Replaces a file so that a crash or a full disk leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Asked with the target's path before each replacement of this run. Whatever it throws fails that write, as a full disk or
    /// the end of the process would; the next launch starts without it.
    /// </summary>
    public static Action<string>? Replacing
    {
        get => HostLocal<Hook>.Value.Replacing;
        set => HostLocal<Hook>.Value.Replacing = value;
    }

    /// <summary>The new file is the user's alone, whatever the one it replaces allowed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryOf(path);
        var options = OwnerOnly.Options(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);

        // The copy is a new file of its own. Whatever a cut left or someone put where it goes is not written through: a pipe
        // would hold the write for ever, and a link would lead it elsewhere and then stand in the file's place itself.
        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            Replacing?.Invoke(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Takes from an existing file whatever its group and others may do, for a file written owner-only that an older build or
    /// another program left open. Where that is refused, the file stays as it is.
    /// </summary>
    public static void KeepToOwner(string path) => OwnerOnly.Keep(path);

    /// <summary>Removes a file. The hook is asked first, as before a replacement, since a removal replaces it with nothing.</summary>
    public static void Delete(string path)
    {
        Replacing?.Invoke(path);
        File.Delete(path);
    }

    /// <summary>
    /// Removes the copy that a write of the file cut short before its replacement left behind. Only for a file that no write
    /// of this run is replacing.
    /// </summary>
    public static void DropLeftover(string path) => File.Delete(TemporaryOf(path));

    private static string TemporaryOf(string path) => path + ".tmp";

    private sealed class Hook
    {
        public Action<string>? Replacing;
    }
}
