/*
 * Names the fields of the payload that EventPayloadFactory builds, some of which the AppsFlyer
 * sink also uses as parameter names. The texts are sent as they stand, so changing one changes the
 * format.
 */
namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>The payload's keys, and the two parameters stamped on every event.</summary>
public static class EventKeyConst
{
    public const string Message = "message";
    public const string EventName = "event_name";
    public const string GameId = "game_id";
    public const string Env = "env";
    public const string EventType = "event_type";
    public const string LogApiVersion = "log_api_ver";
    public const string UserId = "user_id";
    public const string Country = "country";
    public const string Version = "version";
    public const string Os = "os";
    public const string Time = "time";
    public const string Uuid = "uuid";
    public const string SessionId = "session_id";
    public const string SessionTime = "session_time";
    public const string Device = "device";
    public const string Params = "params";
    /// <summary>
    /// Holds the item traces; the parameters' values are inside "params".
    /// </summary>
    public const string Values = "values";

    /// <summary>
    /// A bit mask: 1 for offline, 2 for the device clock, 3 for both, 0 for neither.
    /// </summary>
    public const string NetworkStatus = "network_status";
    /// <summary>
    /// Taken once when the event is sent, so an event replayed from disk keeps its number.
    /// </summary>
    public const string EventSequence = "event_sequence";
}
