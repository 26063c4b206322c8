/*
 * Builds its payload with the factory that the collector's sink also uses and writes it as
 * indented JSON at Info level, so the log shows the same keys and parameter texts.
 */
using Newtonsoft.Json;
using Tarvex.Analytics.EventLogging.Shared;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Writes each event's payload to the log.</summary>
public sealed class ConsoleEventLogger : IEventLogger
{
    /// <summary>
    /// The core calls this sink only for events whose options contain this bit.
    /// </summary>
    public LoggerOptions LoggerOption => LoggerOptions.Console;

    public void SendGameEvent(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user)
    {
        var payload = EventPayloadFactory.CreateGameEventPayload(eventName, paramList, itemTraceList, config, user);
        EventLoggingVexLog.Info(JsonConvert.SerializeObject(payload, Formatting.Indented));
    }
}
