/*
 * Holds one switch per session event, each true unless the asset says otherwise;
 * EventLoggerManager loads the asset or falls back on a new instance, and the core asks the
 * matching switch whenever the session changes.
 */
namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The settings asset of the session events. Without it, all are sent.</summary>
public sealed class EventLoggingAutoTrackOptions : ZombieObject<EventLoggingAutoTrackOptions>, IAutoTrackOptions
{
    [Authored] private bool _trackSessionStart = true;
    [Authored] private bool _trackSessionResume = true;
    [Authored] private bool _trackSessionPause = true;
    [Authored] private bool _trackSessionEnd = true;

    public bool TrackSessionStart => _trackSessionStart;

    public bool TrackSessionPause => _trackSessionPause;

    public bool TrackSessionResume => _trackSessionResume;

    public bool TrackSessionEnd => _trackSessionEnd;
}
