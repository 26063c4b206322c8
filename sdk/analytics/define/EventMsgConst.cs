namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>The values of the payload's "message".</summary>
public static class EventMsgConst
{
    public const string GameEvent = "GAME_EVENT";
}
