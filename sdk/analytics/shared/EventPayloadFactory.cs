/*
 * Lays out one event as an ordered dictionary, which the console and collector sinks then turn
 * into JSON. Event-wide fields come first, then the user property, then the parameters and item
 * traces as nested lists.
 */
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Shared;

/// <summary>Makes the JSON object of an event. The order of its keys is part of the format.</summary>
public static class EventPayloadFactory
{
    /// <summary>
    /// Numbers such as game_id and time stay numbers, and the sender type goes out as its number,
    /// so Client gives 2. Parameter values become text in ToDictionary, so a parameter of 5 is sent
    /// as "5". Empty arrays give empty lists, and a null device keeps its key.
    /// </summary>
    public static OrderedDictionary<string, object?> CreateGameEventPayload(
        string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user)
    {
        return new()
        {
            [EventKeyConst.Message] = EventMsgConst.GameEvent,
            [EventKeyConst.EventName] = eventName,
            [EventKeyConst.GameId] = config.GameId,
            [EventKeyConst.Env] = config.Env,
            [EventKeyConst.EventType] = (int)config.SenderType,
            [EventKeyConst.LogApiVersion] = config.LogApiVersion,
            [EventKeyConst.UserId] = user.UserId,
            [EventKeyConst.Country] = user.Country,
            [EventKeyConst.Version] = user.Version,
            [EventKeyConst.Os] = user.Os,
            [EventKeyConst.Time] = user.Time,
            [EventKeyConst.Uuid] = user.Uuid,
            [EventKeyConst.SessionId] = user.SessionId,
            [EventKeyConst.SessionTime] = user.SessionTime,
            [EventKeyConst.Device] = user.Device,
            [EventKeyConst.Params] = Array.ConvertAll(paramList, param => param.ToDictionary()),
            [EventKeyConst.Values] = Array.ConvertAll(itemTraceList, trace => trace.ToDictionary()),
        };
    }
}
