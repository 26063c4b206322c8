/*
 * Connects the core to what happens around it: session changes become events of their own, a
 * returning connection starts the drain of the disk queue, and events that a sink hands back go to
 * that queue. BindEvents ends the constructor and UnbindEvents begins Dispose, so an event
 * subscribed in the one has to be removed in the other.
 */
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client;

public sealed partial class EventLoggerManagerImpl
{
    private void BindEvents()
    {
        _authSessionStorage.SessionStarted += HandleSessionStarted;
        _authSessionStorage.BeforeSessionPause += HandleBeforeSessionPause;
        _authSessionStorage.SessionResumed += HandleSessionResumed;
        _authSessionStorage.BeforeSessionEnd += HandleBeforeSessionEnd;
        _internetConnectivity.ConnectedEvent += HandleInternetConnected;
        // One slot rather than an event: the handler of the core bound last replaces the earlier
        // one.
        EventSendingFailHandler.SetOnEventSendingFail(OnEventSendingFail);
    }

    private void UnbindEvents()
    {
        _authSessionStorage.SessionStarted -= HandleSessionStarted;
        _authSessionStorage.BeforeSessionPause -= HandleBeforeSessionPause;
        _authSessionStorage.SessionResumed -= HandleSessionResumed;
        _authSessionStorage.BeforeSessionEnd -= HandleBeforeSessionEnd;
        _internetConnectivity.ConnectedEvent -= HandleInternetConnected;
    }

    private void HandleSessionStarted() => Track(_autoTrackOptions.TrackSessionStart, EventNameConst.SessionStart);

    private void HandleBeforeSessionPause() => Track(_autoTrackOptions.TrackSessionPause, EventNameConst.SessionPause);

    private void HandleSessionResumed() => Track(_autoTrackOptions.TrackSessionResume, EventNameConst.SessionResume);

    /// <summary>
    /// Sent before the end because the stamp reads the session id at sending time and leaves it
    /// empty once the session is inactive.
    /// </summary>
    private void HandleBeforeSessionEnd() => Track(_autoTrackOptions.TrackSessionEnd, EventNameConst.SessionEnd);

    private void HandleInternetConnected() => RunLoadAndSendLoopAsync().Forget();

    private void Track(bool isWanted, string eventName)
    {
        if (isWanted)
        {
            SendGameEvent(eventName, LoggerOptions.Default);
        }
    }
}
