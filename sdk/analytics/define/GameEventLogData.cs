namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>One event, as it is dispatched and as the disk queue stores it.</summary>
public readonly record struct GameEventLogData(
    string EventName,
    EventLogParam[] ParamList,
    EventLogItemTrace[] ItemTraceList,
    EventLogConfig Config,
    EventLogUserProperty UserProperty,
    LoggerOptions LoggerOptions);
