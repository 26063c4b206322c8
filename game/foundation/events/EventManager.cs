namespace Rimfall.Foundation;

/// <summary>The game's event bus. Handlers run on the raiser's call, in the order they subscribed.</summary>
public static class EventManager
{
    public delegate void EventDelegate(object[] value);

    private static Table Handlers => HostLocal<Table>.Value;

    /// <summary>Subscribes. A repeated handler is dropped only while it is the sole handler of its kind.</summary>
    public static void Add_Event(EventType type, EventDelegate callBack)
    {
        var stored = Handlers.GetValueOrDefault(type);
        if (stored != callBack)
        {
            Handlers[type] = stored + callBack;
        }
    }

    public static void Remove_Event(EventType type, EventDelegate callBack)
    {
        if (Handlers.GetValueOrDefault(type) - callBack is { } rest)
        {
            Handlers[type] = rest;
        }
        else
        {
            Handlers.Remove(type);
        }
    }

    public static void Invoke_Event(EventType type, params object[] value) => Handlers.GetValueOrDefault(type)?.Invoke(value);

    /// <summary>Drops every subscription, also those of objects that live on.</summary>
    public static void Release() => Handlers.Clear();

    private sealed class Table : Dictionary<EventType, EventDelegate>;
}
