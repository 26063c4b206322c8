using System.Collections.Concurrent;
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Analytics.EventLogging.Shared.Util;
using Tarvex.Scripting.TarvexHttp;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Analytics.EventLogging.GoogleCloudLogging;

/// <summary>
/// Posts events to the studio's collector, one at a time. Those that get no answer at all, or that the collector refuses for
/// its pace, are kept for later; any other answer ends the event.
/// </summary>
public sealed class GoogleCloudLoggingEventLogger : IEventLogger
{
    private const int NoAnswer = 0;
    private const int Accepted = 200;
    private const int TooManyRequests = 429;

    private static readonly Uri Root = new("/", UriKind.Relative);

    private readonly ConcurrentQueue<GameEventLogData> _gameEventQueue = new();
    private readonly SemaphoreSlim _semaphore = new(1, 1);
    private readonly TarvexWebRequest _tarvexWebRequest = new TarvexWebRequestBuilder()
        .UseBaseAddress(new Uri(EventLoggingConfig.Current.CollectorBaseUrl))
        .UseTarvexHeaders()
        .UseRequestResponseVerboseLogging(EventLoggingVexLog.Logger)
        .Build();

    public LoggerOptions LoggerOption => LoggerOptions.GoogleCloudLogging;

    public void SendGameEvent(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user)
    {
        _gameEventQueue.Enqueue(ToGameEventLogData(eventName, paramList, itemTraceList, config, user));
        MainLoop.Forget(FlushEventPayloadQueue());
    }

    /// <summary>With this sink's bit alone, so that a record handed back does not reach the other sinks twice.</summary>
    public GameEventLogData ToGameEventLogData(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user) =>
        new(eventName, paramList, itemTraceList, config, user, LoggerOption);

    private static Dictionary<string, string> ToRequestPayload(GameEventLogData data) => new()
    {
        ["data"] = Stringifier.FromObject(
            EventPayloadFactory.CreateGameEventPayload(
                data.EventName, data.ParamList, data.ItemTraceList, data.Config, data.UserProperty)),
    };

    private async Task FlushEventPayloadQueue()
    {
        using var held = await SemaphoreResolver.WaitAsync(_semaphore, 0);
        if (held == null)
        {
            EventLoggingVexLog.Verbose("Already flushing...");
            return;
        }

        EventLoggingVexLog.Verbose("Start flushing...");
        while (_gameEventQueue.TryDequeue(out var data))
        {
            var success = await PostAsync(data);
            EventLoggingVexLog.Verbose($"Send event success: {success}, eventName: {data.EventName}");
        }

        EventLoggingVexLog.Verbose("Finish flushing...");
    }

    private async Task<bool> PostAsync(GameEventLogData data)
    {
        try
        {
            var response = await _tarvexWebRequest.PostAsync(Root, ToRequestPayload(data));
            if (response.StatusCode == NoAnswer)
            {
                EventLoggingVexLog.Warning("Response status code is not set, indicating a potential network failure. "
                    + $"Rescheduling event for resend. Event Name: {data.EventName}");
                EventSendingFailHandler.HandleSendFailure(data);
            }
            else if (response.StatusCode == TooManyRequests)
            {
                // A collector at its limit asks for the event later; it is no fault of the event's.
                EventLoggingVexLog.Warning($"The collector is busy. Rescheduling event for resend. Event Name: {data.EventName}");
                EventSendingFailHandler.HandleSendFailure(data);
            }

            // On the game's clock: while the game is paused, events wait.
            await MainLoop.Delay(PacedLoop.FlushIntervalSeconds);
            return response.StatusCode == Accepted;
        }
        catch (OperationCanceledException)
        {
            EventLoggingVexLog.Verbose("Operation was canceled");
        }
        catch (Exception error)
        {
            EventLoggingVexLog.Error($"Failed to send event, error: {error.Message}");
        }

        return false;
    }
}
