/*
 * Sorts actions into a first-in, first-out queue, which DequeueForegroundAction empties one at a
 * time, and work items on the thread pool. The overloads with parameters wrap action and arguments
 * in a closure and go through the plain Enqueue, so a null action given to them becomes an entry
 * that does nothing. One event, shared by the background items, is the gate for pausing.
 */
using System.Collections.Concurrent;

namespace Tarvex.Marketings.TarvexAds.Utils;

/// <summary>Foreground actions wait here for the main thread; background ones go to the pool, and hold still while paused.</summary>
public sealed class ActionQueue
{
    private readonly ConcurrentQueue<Action?> _foregroundActionQue = new();
    /// <summary>
    /// Starts open, so background actions run freely until the first pause.
    /// </summary>
    private readonly ManualResetEventSlim _manualResetEvent = new(initialState: true);

    public bool IsForegroundActionEmpty => _foregroundActionQue.IsEmpty;

    public void Enqueue(Action? action, bool isForegroundAction = true)
    {
        if (isForegroundAction)
        {
            _foregroundActionQue.Enqueue(action);
            return;
        }

        // An error that escaped a pool thread would end the process.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            // Passed once, before the action: a pause does not stop one that has already begun.
            _manualResetEvent.Wait();
            Guard.Run(action);
        });
    }

    public void Enqueue<T>(Action<T>? action, T param, bool isForegroundAction = true) =>
        Enqueue(() => action?.Invoke(param), isForegroundAction);

    public void Enqueue<T1, T2>(Action<T1, T2>? action, T1 param1, T2 param2, bool isForegroundAction = true) =>
        Enqueue(() => action?.Invoke(param1, param2), isForegroundAction);

    public void Enqueue<T1, T2, T3>(Action<T1, T2, T3>? action, T1 param1, T2 param2, T3 param3, bool isForegroundAction = true) =>
        Enqueue(() => action?.Invoke(param1, param2, param3), isForegroundAction);

    public void Enqueue<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 param1, T2 param2, T3 param3, T4 param4, bool isForegroundAction = true) =>
        Enqueue(() => action?.Invoke(param1, param2, param3, param4), isForegroundAction);

    /// <summary>
    /// Null stands for an empty queue as well as for a queued null action.
    /// </summary>
    public Action? DequeueForegroundAction() => _foregroundActionQue.TryDequeue(out var action) ? action : null;

    public void PauseBackgroundAction() => _manualResetEvent.Reset();

    public void ResumeBackgroundAction() => _manualResetEvent.Set();
}
