namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>A bounded directory of files, taken back in the order of their names.</summary>
public sealed class LocalStorage
{
    public const string DirectoryName = "tarvex-event-logging-cache";

    private readonly string _persistentDataDirPath = DataFolder.File(DirectoryName);
    private readonly int _maxFileCount;

    public LocalStorage(int maxFileCount)
    {
        EnsureDirectory(_persistentDataDirPath);
        CurrentFileCount = Directory.EnumerateFiles(_persistentDataDirPath).Count();
        _maxFileCount = maxFileCount;
    }

    /// <summary>Counted once and then kept in memory: files that others add or remove go unnoticed.</summary>
    public int CurrentFileCount { get; private set; }

    public bool HasLoadableData => CurrentFileCount > 0;

    public async Task SaveAsync(string key, byte[] bytes)
    {
        using var held = await LockAsync();
        var path = Path.Join(_persistentDataDirPath, key);
        var isNew = !File.Exists(path);
        await Background.Run(() => File.WriteAllBytes(path, bytes));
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
        await Background.Run(() => Directory.Delete(_persistentDataDirPath, recursive: true));
        CurrentFileCount = 0;
        EnsureDirectory(_persistentDataDirPath);
    }

    public static void EnsureDirectory(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    private static Task<SemaphoreResolver?> LockAsync() => SemaphoreResolver.WaitAsync(PipelineLocks.Shared.Directory, Timeout.Infinite);

    private static byte[] ReadAndDelete(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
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

        var bytes = await Background.Run(() =>
            Directory.EnumerateFiles(_persistentDataDirPath).Min(StringComparer.Ordinal) is { } oldest ? ReadAndDelete(oldest) : null);
        if (bytes == null)
        {
            throw EventLoggingVexLog.Fatal(new FileNotFoundException("Could not find loadable file."));
        }

        CurrentFileCount--;
        return bytes;
    }
}
