namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>
/// A bounded directory of files, taken back in the order of their names. What the disk refuses, the directory itself
/// included, is held in memory instead until it is taken, or the process ends: analytics never stops the game.
/// </summary>
public sealed class LocalStorage
{
    public const string DirectoryName = "tarvex-event-logging-cache";

    private readonly string _persistentDataDirPath = DataFolder.File(DirectoryName);
    private readonly int _maxFileCount;
    private readonly SortedDictionary<string, byte[]> _held = new(StringComparer.Ordinal);
    private readonly HashSet<string> _passedOver = [];
    private bool _isRefused;

    public LocalStorage(int maxFileCount)
    {
        _maxFileCount = maxFileCount;
        try
        {
            EnsureDirectory(_persistentDataDirPath);
            CurrentFileCount = Directory.EnumerateFiles(_persistentDataDirPath).Count();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Refused(error);
        }
    }

    /// <summary>Counted once and then kept in memory: files that others add or remove go unnoticed.</summary>
    public int CurrentFileCount { get; private set; }

    public bool HasLoadableData => CurrentFileCount > 0;

    public async Task SaveAsync(string key, byte[] bytes)
    {
        using var held = await LockAsync();
        var path = Path.Join(_persistentDataDirPath, key);
        bool isNew;
        try
        {
            isNew = await Background.Run(() =>
            {
                var isNew = !File.Exists(path);
                OwnerOnly.WriteAllBytes(path, bytes);
                return isNew;
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Refused(error);
            isNew = !_held.ContainsKey(key);
            _held[key] = bytes;
        }

        if (isNew)
        {
            CurrentFileCount++;
        }

        await HandleMaxFileCountOverflow();
    }

    public async Task<byte[]> DequeueAsync()
    {
        using var held = await LockAsync();
        return await TakeOldestAsync();
    }

    public async Task ClearAll()
    {
        using var held = await LockAsync();
        CurrentFileCount -= _held.Count;
        _held.Clear();
        await Background.Run(() => Directory.Delete(_persistentDataDirPath, recursive: true));
        CurrentFileCount = 0;
        EnsureDirectory(_persistentDataDirPath);
    }

    /// <summary>
    /// Makes the directory, first moving aside whatever stands in its place that is not one of its own: through a link, the
    /// take and the clear would remove files elsewhere.
    /// </summary>
    public static void EnsureDirectory(string path)
    {
        StrayEntry.SetAsideUnlessFolder(path);
        OwnerOnly.CreateFolder(path);
    }

    private static Task<SemaphoreResolver?> LockAsync() => SemaphoreResolver.WaitAsync(PipelineLocks.Shared.Directory, Timeout.Infinite);

    /// <summary>
    /// A pipe or a link holds no record this queue wrote, and reading one might never end: it is dropped unread, and only the
    /// link itself is removed.
    /// </summary>
    private static byte[] ReadAndDelete(string path)
    {
        var bytes = StrayEntry.IsNotOwnFile(path) ? [] : File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    private void Refused(Exception error)
    {
        if (!_isRefused)
        {
            _isRefused = true;
            EventLoggingVexLog.Warning($"{_persistentDataDirPath} refuses the events not sent, so they wait in memory: {error.Message}");
        }
    }

    private async Task HandleMaxFileCountOverflow()
    {
        while (CurrentFileCount > _maxFileCount)
        {
            await TakeOldestAsync();
        }
    }

    private async Task<byte[]> TakeOldestAsync()
    {
        if (!HasLoadableData)
        {
            throw EventLoggingVexLog.Fatal(new FileNotFoundException("Could not find any loadable files."));
        }

        var bytes = _held.Count > 0 ? TakeHeld() : await TakeOldestFileAsync();
        if (bytes == null)
        {
            throw EventLoggingVexLog.Fatal(new FileNotFoundException("Could not find loadable file."));
        }

        CurrentFileCount--;
        return bytes;
    }

    /// <summary>
    /// A file that cannot be read or removed is passed over from then on, until the next start counts the files again: taken
    /// again and again, it would hold back every file behind it.
    /// </summary>
    private async Task<byte[]?> TakeOldestFileAsync()
    {
        string? oldest = null;
        try
        {
            return await Background.Run(() =>
            {
                oldest = Directory.EnumerateFiles(_persistentDataDirPath).Where(file => !_passedOver.Contains(file)).Min(StringComparer.Ordinal);
                return oldest == null ? null : ReadAndDelete(oldest);
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && oldest != null)
        {
            _passedOver.Add(oldest);
            CurrentFileCount--;
            throw;
        }
    }

    private byte[] TakeHeld()
    {
        var (key, bytes) = _held.First();
        _held.Remove(key);
        return bytes;
    }
}
