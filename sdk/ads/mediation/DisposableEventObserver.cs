/*
 * Keeps handlers in groups by id, one for each event name in a group, and passes a notification on
 * by queueing the matching handlers on ActionManager. Subscribe makes the group when needed, and
 * the two Unsubscribe overloads take out one name or the whole group. One lock covers the map in
 * all of them; its own thread can enter it again, which Notify by name relies on when it calls the
 * other Notify.
 */
using Tarvex.Marketings.TarvexAds.Utils;

namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax.Observation;

/// <summary>Handlers by group and event name. Any thread may notify; a handler runs later on the main thread, even if removed by then.</summary>
public sealed class DisposableEventObserver
{
    private readonly OrderedDictionary<Guid, Dictionary<string, DisposableEventHandler>> _eventHandlerGroups = [];
    private readonly Lock _gate = new();

    public void Subscribe(Guid groupId, string name, Action<DisposableEventHandler, object[]>? handler)
    {
        lock (_gate)
        {
            _eventHandlerGroups.TryAdd(groupId, []);
            // A second handler for the same group and name replaces the first. The removal action
            // goes by id and name, so it takes out whichever handler stands there when it runs.
            _eventHandlerGroups[groupId][name] = new DisposableEventHandler(groupId, name, handler, () => Unsubscribe(groupId, name));
        }
    }

    public void Unsubscribe(Guid groupId, string name)
    {
        lock (_gate)
        {
            if (!_eventHandlerGroups.TryGetValue(groupId, out var group) || !group.Remove(name))
            {
                TarvexAdsVexLog.Verbose(group is null ? $"not found event groupId: {groupId}" : $"not found event groupId: {groupId}, name: {name}");
                return;
            }

            TarvexAdsVexLog.Debug($"Unsubscribed event groupId: {groupId}, name: {name}");
            if (group.Count == 0)
            {
                _eventHandlerGroups.Remove(groupId);
            }
        }
    }

    public void Unsubscribe(Guid groupId)
    {
        lock (_gate)
        {
            if (!_eventHandlerGroups.Remove(groupId, out var group))
            {
                TarvexAdsVexLog.Verbose($"not found events groupId: {groupId}");
                return;
            }

            TarvexAdsVexLog.Verbose($"Unsubscribed events groupId: {groupId}, eventNames: {string.Join(',', group.Keys)}");
            TarvexAdsVexLog.Debug($"Unsubscribed events groupId: {groupId}");
        }
    }

    public void Notify(string name, params object[] arguments)
    {
        lock (_gate)
        {
            // Handlers are queued, not run, inside this loop, so none can change the map while its
            // keys are being walked.
            foreach (var groupId in _eventHandlerGroups.Keys)
            {
                Notify(groupId, name, arguments);
            }
        }
    }

    public void Notify(Guid groupId, string name, params object[] arguments)
    {
        lock (_gate)
        {
            if (_eventHandlerGroups.TryGetValue(groupId, out var group) && group.TryGetValue(name, out var handler))
            {
                ActionManager.Instance.Enqueue(handler.Handler, handler, arguments);
            }
        }
    }
}
