namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>One change of an item's amount, attached to an event.</summary>
public readonly record struct EventLogItemTrace(string label, int id, int type, long before, long after)
{
    public OrderedDictionary<string, object?> ToDictionary() => new()
    {
        [nameof(label)] = label,
        [nameof(id)] = id,
        [nameof(type)] = type,
        [nameof(before)] = before,
        [nameof(after)] = after,
    };
}
