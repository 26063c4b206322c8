/*
 * Flattens an event into a dictionary of texts for the attribution client. The parameters come
 * first, then four fixed fields are added; item traces are not passed on, and of the user property
 * only the user id is used, as the client's customer id.
 */
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Analytics.EventLogging.Shared.Util;

namespace Tarvex.Analytics.EventLogging.Appsflyer;

/// <summary>Hands events to the attribution client, as names with text values.</summary>
public sealed class AppsFlyerEventLogger : IEventLogger
{
    /// <summary>
    /// The id last given to the client, kept so that SetCustomerUserId is called only on a change.
    /// </summary>
    private string _appsflyerCustomUserId = "";

    public LoggerOptions LoggerOption => LoggerOptions.AppsFlyer;

    /// <summary>Throws for a parameter that is given twice or has the name of one of the four added here.</summary>
    public void SendGameEvent(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user)
    {
        var client = Services.Get<IAttributionClient>();
        EventLoggingVexLog.Verbose($"eventName: {eventName}, IsAppsflyerInitialized: {client.IsInitialized}");
        // Done before SendEvent, so that the client knows the event's user when the event arrives.
        UpdateCustomUserId(client, user.UserId);

        var values = paramList.ToDictionary(param => param.name, param => Stringifier.FromObject(param.value));
        values.Add(EventKeyConst.Message, EventMsgConst.GameEvent);
        values.Add(EventKeyConst.GameId, Stringifier.FromObject(config.GameId));
        values.Add(EventKeyConst.Env, config.Env);
        values.Add(EventKeyConst.LogApiVersion, config.LogApiVersion);
        client.SendEvent(eventName, values);
    }

    private void UpdateCustomUserId(IAttributionClient client, string userId)
    {
        // Before the client is initialised nothing is remembered, so the id is set with the first
        // event after that.
        if (client.IsInitialized && userId != _appsflyerCustomUserId)
        {
            client.SetCustomerUserId(userId);
            _appsflyerCustomUserId = userId;
        }
    }
}
