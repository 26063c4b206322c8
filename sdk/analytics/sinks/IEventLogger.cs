using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>A sink: it gets the events whose options hold its bit, and must return at once.</summary>
public interface IEventLogger
{
    LoggerOptions LoggerOption { get; }

    void SendGameEvent(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user);

    void SendCustomEvent(
        string message, string eventName, IReadOnlyDictionary<string, object?> values, EventLogConfig config, EventLogUserProperty user) =>
        EventLoggingVexLog.Warning("No logger supported");
}
