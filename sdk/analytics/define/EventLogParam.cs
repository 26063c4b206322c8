using Tarvex.Analytics.EventLogging.Shared.Util;

namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>One parameter of an event. Its value becomes text only in the payload.</summary>
public readonly record struct EventLogParam(string name, object? value)
{
    public OrderedDictionary<string, object?> ToDictionary() => new()
    {
        [nameof(name)] = name,
        [nameof(value)] = Stringifier.FromObject(value),
    };
}
