namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>What is the same in every event of a client.</summary>
public readonly record struct EventLogConfig(int GameId, string Env, SenderType SenderType, string LogApiVersion)
{
    public EventLogConfig(Env env, int gameId, SenderType senderType, string logApiVersion)
        : this(gameId, env.ToString(), senderType, logApiVersion)
    {
    }
}
