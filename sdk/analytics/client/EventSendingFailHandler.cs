using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Where a sink hands back an event that it could not deliver.</summary>
public sealed class EventSendingFailHandler
{
    private Action<GameEventLogData>? _onEventSendingFail;

    public static void SetOnEventSendingFail(Action<GameEventLogData>? handler) =>
        HostLocal<EventSendingFailHandler>.Value._onEventSendingFail = handler;

    public static void HandleSendFailure(GameEventLogData data) =>
        HostLocal<EventSendingFailHandler>.Value._onEventSendingFail?.Invoke(data);
}
