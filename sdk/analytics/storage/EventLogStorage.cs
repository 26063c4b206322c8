using System.Collections.Concurrent;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Analytics.EventLogging.Shared.Time;

namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>Keeps undeliverable events: in memory at first, then one encrypted file each.</summary>
public sealed class EventLogStorage(ITimeProvider timeProvider, IGameEventDataSerializable eventDataSerializer) : IAsyncDisposable
{
    private const int MaxFileCount = 8192;
    private const int KeySuffixLimit = 999999;

    // A whole run of the save loop, with a little over for the disk.
    private const int DisposeLimitMilliSeconds = (int)(PacedLoop.MaxRounds * PacedLoop.FlushIntervalSeconds * 1000) + 2000;

    private readonly ConcurrentQueue<GameEventLogData> _gameEventsQueue = new();
    private readonly LocalStorage _localStorage = new(MaxFileCount);
    private readonly RandomStream _random = new(timeProvider.UtcNow.GetHashCode());

    public event Action<GameEventLogData>? SavedEventLogEvent;

    public bool HasReadableLogFile => _localStorage.HasLoadableData;

    public int LogFileCount => _localStorage.CurrentFileCount;

    public void ScheduleEventLogSave(GameEventLogData data)
    {
        _gameEventsQueue.Enqueue(data);
        RunSaveLoopAsync().Forget();
    }

    /// <summary>The file is gone before it is decoded, so one that is damaged fails only once.</summary>
    public async Task<GameEventLogData> LoadEventLogAsync()
    {
        EventLoggingVexLog.Verbose("Try to load...");
        var data = await eventDataSerializer.Deserialize(await _localStorage.DequeueAsync());
        EventLoggingVexLog.Verbose($"Loaded completely, eventName: {data.EventName}");
        return data;
    }

    public Task ClearAllAsync() => _localStorage.ClearAll();

    /// <summary>Waits for a running save loop, but no longer than a whole run could take; what it has not written is lost.</summary>
    public async ValueTask DisposeAsync()
    {
        using var held = await SemaphoreResolver.WaitAsync(PipelineLocks.Shared.SaveLoop, DisposeLimitMilliSeconds);
        if (held == null)
        {
            EventLoggingVexLog.Warning("The save loop was still running; the records it has not written are lost.");
        }
    }

    /// <summary>Names sort by time, and have no colon, which some file systems refuse.</summary>
    private string GenerateEventLogSaveKey() => $"{timeProvider.UtcNow:O}{_random.Range(0, KeySuffixLimit):D6}".Replace(':', '-');

    private async Task RunSaveLoopAsync()
    {
        using var held = await SemaphoreResolver.WaitAsync(PipelineLocks.Shared.SaveLoop, 0);
        if (held == null)
        {
            EventLoggingVexLog.Verbose("Already running");
            return;
        }

        EventLoggingVexLog.Verbose("Start loop");
        await PacedLoop.RunAsync(SaveNextAsync);
        EventLoggingVexLog.Verbose("Finish loop");
    }

    private async Task<bool> SaveNextAsync()
    {
        if (!_gameEventsQueue.TryDequeue(out var data))
        {
            return false;
        }

        await SaveEventLogAsync(data);
        return true;
    }

    private async Task SaveEventLogAsync(GameEventLogData data)
    {
        var key = GenerateEventLogSaveKey();
        EventLoggingVexLog.Verbose($"Try to save... eventName: {data.EventName}, saveKey: {key}");
        await _localStorage.SaveAsync(key, await eventDataSerializer.Serialize(data));
        EventLoggingVexLog.Verbose($"Saved completely, eventName: {data.EventName}, saveKey: {key}");
        SavedEventLogEvent?.Invoke(data);
    }
}
