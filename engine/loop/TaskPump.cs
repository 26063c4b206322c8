using System.Collections.Concurrent;

namespace Engine.Loop;

/// <summary>
/// The main thread's synchronisation context, and the waits that tasks have asked for. It ends with its host: what was
/// posted to it and never ran is reported then, and so is whatever comes later, since no loop will ever run it.
/// </summary>
internal sealed class TaskPump : SynchronizationContext, IDisposable
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly ConcurrentQueue<Waiter> arrivals = new();
    private readonly List<Waiter> waiters = [];
    private volatile bool hasEnded;

    /// <summary>Whether continuations wait for their turn.</summary>
    public bool HasPosted => !posted.IsEmpty;

    public int PostedCount => posted.Count;

    public override void Post(SendOrPostCallback callback, object? state)
    {
        if (hasEnded)
        {
            HostLog.Warning($"A continuation came after the host had ended, and will never run: {Describe(callback, state)}");
            return;
        }

        posted.Enqueue((callback, state));
    }

    public override SynchronizationContext CreateCopy() => this;

    public Task Add(Wait wait, CancellationToken cancel)
    {
        if (cancel.IsCancellationRequested)
        {
            return Task.FromCanceled(cancel);
        }

        var waiter = new Waiter(new Deadline(wait), cancel);
        arrivals.Enqueue(waiter);
        return waiter.Task;
    }

    public void RunWaiters()
    {
        while (arrivals.TryDequeue(out var arrival))
        {
            waiters.Add(arrival);
        }

        waiters.RemoveAll(static waiter => waiter.TryFinish());
    }

    // What is posted meanwhile waits for the next frame, or a task that keeps yielding would hold this one for ever.
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            Guard.Raise(static w => w.Callback(w.State), work);
        }
    }

    /// <summary>
    /// Tasks still waiting for a frame stay unfinished. A continuation that is dropped is reported, since whoever counts
    /// on it (an awaiting caller's context, such as a test framework's) would otherwise wait for it in silence.
    /// </summary>
    public void Dispose()
    {
        hasEnded = true;
        var left = posted.ToArray();
        posted.Clear();
        if (left is [var first, ..])
        {
            var what = Describe(first.Callback, first.State);
            HostLog.Warning($"The host ended with {left.Length} continuations that never ran, the first: {what}");
        }
    }

    private static string Describe(SendOrPostCallback callback, object? state)
    {
        var method = (state as Delegate ?? callback).Method;
        return $"{method.DeclaringType}.{method.Name}";
    }

    private sealed class Waiter(Deadline deadline, CancellationToken cancel) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            try
            {
                return cancel.IsCancellationRequested ? TrySetCanceled(cancel) : deadline.IsDue && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }
}
