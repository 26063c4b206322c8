namespace Engine.Headless;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<(DateTimeOffset Due, TaskCompletionSource Reached)> waiters = [];
    private long ticks = start.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time)
    {
        var now = new DateTimeOffset(Interlocked.Add(ref ticks, time.Ticks), TimeSpan.Zero);
        lock (waiters)
        {
            // Every frame moves the clock: it allocates nothing.
            for (var i = waiters.Count - 1; i >= 0; i--)
            {
                if (waiters[i].Due <= now)
                {
                    waiters[i].Reached.TrySetResult();
                    waiters.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Completes, on another thread, once the clock has been moved past <paramref name="due"/>.</summary>
    public Task WhenPast(DateTimeOffset due, CancellationToken cancellationToken = default)
    {
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (waiters)
        {
            if (GetUtcNow() >= due)
            {
                return Task.CompletedTask;
            }

            waiters.Add((due, reached));
        }

        return reached.Task.WaitAsync(cancellationToken);
    }
}
