using System.Collections.Concurrent;

namespace Engine.Loop;

/// <summary>The main thread's synchronisation context, and the waits that tasks have asked for.</summary>
internal sealed class TaskPump : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly ConcurrentQueue<Waiter> arrivals = new();
    private readonly List<Waiter> waiters = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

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
