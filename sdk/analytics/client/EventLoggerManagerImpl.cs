/*
 * Takes an event from the caller to its sinks. SendGameEvent adds the network state and a sequence
 * number, refreshes the user property from the session, and then calls the matching sinks or, when
 * offline, saves the event to disk. An online send and a returning connection also start the
 * drain, which reads stored events one by one and sends them through the same sinks. The drain's
 * lock is shared between cores, so a new core does not drain beside an old one, and Dispose makes
 * the old drain stop before its next round.
 */
using Tarvex.Analytics.EventLogging.Client.Storage;
using Tarvex.Analytics.EventLogging.Shared;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Analytics.EventLogging.Shared.Time;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Authentications.AuthSessionManagement.Define;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Stamps each event and hands it to the sinks, or to the disk queue while the device is offline.</summary>
public sealed partial class EventLoggerManagerImpl : IDisposable
{
    /// <summary>
    /// Bits of network_status: online on server time gives 0, offline alone 1, device clock alone
    /// 2, and offline on the device clock 1 | 2 = 3.
    /// </summary>
    private const int OfflineBit = 1;
    private const int DeviceClockBit = 2;

    private readonly IEventLogger[] _eventLoggers;
    private readonly LoggerOptions _defaultLoggerOptions;
    private readonly EventLogConfig _eventLogConfig;
    private readonly EventLogUserPropertyBuilder _eventLogUserPropertyBuilder;
    private readonly IAuthSessionStorage _authSessionStorage;
    private readonly IAutoTrackOptions _autoTrackOptions;
    private readonly IInternetConnectivity _internetConnectivity;
    private readonly EventLogStorage _eventLogStorage;
    private readonly ITimeProvider _timeProvider;
    private readonly SequenceStorage _sequenceStorage;
    /// <summary>
    /// Replaced as a whole, not changed in place. As a struct it is copied into each event, so a
    /// waiting event keeps the user and time it was stamped with.
    /// </summary>
    private EventLogUserProperty _eventLogUserProperty;

    public EventLoggerManagerImpl(
        IEnumerable<IEventLogger> eventLoggers, EventLogClientConfig config, IInternetConnectivity internetConnectivity,
        EventLogStorage eventLogStorage, ITimeProvider timeProvider, SequenceStorage sequenceStorage,
        IAuthSessionStorage authSessionStorage, IAutoTrackOptions autoTrackOptions)
    {
        _eventLoggers = [.. eventLoggers];
        _eventLogUserProperty = config.EventLogUserProperty;
        _eventLogUserPropertyBuilder = new EventLogUserPropertyBuilder().From(config.EventLogUserProperty);
        _eventLogConfig = config.EventLogConfig;
        _defaultLoggerOptions = config.DefaultLoggerOptions;
        _internetConnectivity = internetConnectivity;
        _eventLogStorage = eventLogStorage;
        _timeProvider = timeProvider;
        _sequenceStorage = sequenceStorage;
        _authSessionStorage = authSessionStorage;
        _autoTrackOptions = autoTrackOptions;
        // Comes last, since a handler may run as soon as it is bound and uses the fields set
        // above.
        BindEvents();
    }

    public bool IsDisposed { get; private set; }

    public void SendGameEvent(string eventName, LoggerOptions options) => SendGameEvent<object>(eventName, null, [], options);

    public void SendGameEvent<TValue>(
        string eventName, IEnumerable<KeyValuePair<string, TValue>>? parameters, IEnumerable<EventLogItemTrace> itemTraces,
        LoggerOptions options)
    {
        // Read once, so that the stamped network state and the path taken below agree even if the
        // connection changes in between.
        var isOnline = _internetConnectivity.IsConnected;
        var sequence = _sequenceStorage.Next();
        // The current clock and the session's start must both be on server time; either one on the
        // device clock sets the bit.
        var isServerTime = _timeProvider.IsServerTime && _authSessionStorage.SessionStartTimeInfo.IsServerTime;
        EventLogParam[] paramList =
        [
            .. (parameters ?? []).Select(pair => new EventLogParam(pair.Key, pair.Value)),
            new(EventKeyConst.NetworkStatus, (isOnline ? 0 : OfflineBit) | (isServerTime ? 0 : DeviceClockBit)),
            new(EventKeyConst.EventSequence, sequence),
        ];

        UpdateUserProperty();
        // Default is 0 and would match no sink in the bit test, so it is replaced before the event
        // is built. A stored event thus keeps the sinks that were chosen when it was sent.
        var sinks = options == LoggerOptions.Default ? _defaultLoggerOptions : options;
        var data = new GameEventLogData(eventName, paramList, [.. itemTraces], _eventLogConfig, _eventLogUserProperty, sinks);
        EventLoggingVexLog.Verbose($"InternetConnectivity.IsConnected: {_internetConnectivity.IsConnected}");
        if (isOnline)
        {
            SendGameEventWithEventLoggers(data);
            RunLoadAndSendLoopAsync().Forget();
        }
        else
        {
            OnEventSendingFail(data);
        }
    }

    public void SetUserId(string userId)
    {
        EventLoggingVexLog.Verbose($"userId: {userId}");
        _eventLogUserProperty = _eventLogUserPropertyBuilder.SetUserId(userId).Build();
        _sequenceStorage.SetMemoKeySuffix(userId);
    }

    public void Dispose()
    {
        UnbindEvents();
        IsDisposed = true;
    }

    private void OnEventSendingFail(GameEventLogData data) => _eventLogStorage.ScheduleEventLogSave(data);

    /// <summary>After a logout there is no account id, and events keep the last one.</summary>
    private void UpdateUserProperty()
    {
        // An id given through SetUserId is replaced here at the next event if the session holds a
        // different account id.
        if (_authSessionStorage.TryGet<string>(DataKeyConst.AccountId, out var accountId) && accountId != _eventLogUserProperty.UserId)
        {
            SetUserId(accountId);
        }

        _eventLogUserProperty = _eventLogUserPropertyBuilder
            .SetSessionId(_authSessionStorage.IsSessionActive ? _authSessionStorage.SessionId : "")
            .SetSessionTime(_authSessionStorage.SessionElapsedMilliSeconds)
            .SetTime(_timeProvider.UtcNow)
            .Build();
    }

    private void SendGameEventWithEventLoggers(GameEventLogData data)
    {
        // With options 5 (Console 1 and GoogleCloudLogging 4), the sink with bit 2 gives 5 & 2 = 0
        // and is passed over.
        foreach (var sink in _eventLoggers.Where(sink => (sink.LoggerOption & data.LoggerOptions) != 0))
        {
            // Caught per sink, so that one failing sink does not keep the event from the others.
            try
            {
                sink.SendGameEvent(data.EventName, data.ParamList, data.ItemTraceList, data.Config, data.UserProperty);
            }
            catch (Exception error)
            {
                // The message alone says what failed; where it failed is for whoever turns the verbose lines on.
                EventLoggingVexLog.Error(error.Message);
                EventLoggingVexLog.Verbose(error.ToString());
            }
        }
    }

    private async Task RunLoadAndSendLoopAsync()
    {
        using var held = await SemaphoreResolver.WaitAsync(PipelineLocks.Shared.Drain, 0);
        if (held == null)
        {
            EventLoggingVexLog.Verbose("RunLoadAndSendLoopAsync:: Already running");
            return;
        }

        EventLoggingVexLog.Verbose("RunLoadAndSendLoopAsync:: Start loop...");
        // One run makes at most 127 rounds with a 0.1 s pause after each, about 12.7 s of pauses;
        // what is left waits for the next online send or connection.
        await PacedLoop.RunAsync(SendNextStoredAsync);
        EventLoggingVexLog.Verbose("RunLoadAndSendLoopAsync:: Finish loop");
    }

    private async Task<bool> SendNextStoredAsync()
    {
        // Checked anew in each round, so a disposal or a lost connection ends the drain before
        // another event is read from disk.
        if (IsDisposed || !_internetConnectivity.IsConnected || !_eventLogStorage.HasReadableLogFile)
        {
            return false;
        }

        SendGameEventWithEventLoggers(await _eventLogStorage.LoadEventLogAsync());
        return true;
    }
}
