/*
 * Keeps one EventLoggerManagerImpl in a HostLocal slot and passes the static calls on to it.
 * Initialize builds the core with its clock, storages and connectivity watcher, and has to run
 * first: until then SetUserId and the sending methods throw. The core then stamps each event and
 * chooses between the sinks and the disk queue.
 */
using Tarvex.Analytics.EventLogging.Client.Storage;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Authentications.AuthSessionManagement;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The one way to send a game event. Sending returns at once and never reports delivery.</summary>
public static class EventLoggerManager
{
    private const string NotInitialized = "EventLoggerManager is not initialized. Please call EventLoggerManager.Initialize at first.";

    public static bool IsInitialized => Installed.Instance != null;

    private static Slot Installed => HostLocal<Slot>.Value;

    /// <summary>May be called again: the new core takes over the files that the old one queued.</summary>
    public static void Initialize(IEnumerable<IEventLogger> eventLoggers, EventLogClientConfig config)
    {
        var connectivity = new InternetConnectivity();
        var time = new Time.ServerTimeProvider();
        var storage = new EventLogStorage(time, new GameEventDataSerializer());
        var sequence = new SequenceStorage(time);
        var session = AuthSessionStorage.DefaultInstance;
        var autoTrack = EventLoggingAutoTrackOptions.GetOrLoad() ?? new EventLoggingAutoTrackOptions();

        // Disposing first takes the old core off the session and connectivity events, so that a
        // session change is not tracked twice. The parts above are made before that, so if one of
        // them throws, the old core stays installed and bound.
        Installed.Instance?.Dispose();
        Installed.Instance = new EventLoggerManagerImpl(eventLoggers, config, connectivity, storage, time, sequence, session, autoTrack);
    }

    public static void SetUserId(string userId) => ValidateInitialization().SetUserId(userId);

    public static void SendGameEvent(string eventName, LoggerOptions options = LoggerOptions.Default) =>
        ValidateInitialization().SendGameEvent(eventName, options);

    public static void SendGameEvent<TValue>(
        string eventName, IEnumerable<KeyValuePair<string, TValue>>? parameters, LoggerOptions options = LoggerOptions.Default) =>
        ValidateInitialization().SendGameEvent(eventName, parameters, [], options);

    /// <summary>
    /// The core spreads itemTraces without a null check, so null becomes an empty list here; null
    /// parameters pass through, as the core handles them itself.
    /// </summary>
    public static void SendItemTraceEvent<TValue>(
        IEnumerable<KeyValuePair<string, TValue>>? parameters, IEnumerable<EventLogItemTrace>? itemTraces,
        LoggerOptions options = LoggerOptions.Default) =>
        ValidateInitialization().SendGameEvent(EventNameConst.ItemTrace, parameters, itemTraces ?? [], options);

    private static EventLoggerManagerImpl ValidateInitialization() =>
        Installed.Instance ?? throw EventLoggingVexLog.Fatal(new InvalidOperationException(NotInitialized));

    private sealed class Slot
    {
        public EventLoggerManagerImpl? Instance { get; set; }
    }
}
