/*
 * Holds the names that SendItemTraceEvent and the core's session handlers give their events; each
 * text becomes the payload's event_name unchanged.
 */
namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>The events that the pipeline names itself.</summary>
public static class EventNameConst
{
    public const string ItemTrace = "item_trace";
    public const string SessionStart = "session_start";
    public const string SessionPause = "session_pause";
    public const string SessionResume = "session_resume";
    public const string SessionEnd = "session_end";
}
