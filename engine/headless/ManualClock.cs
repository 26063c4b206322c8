namespace Engine.Headless;

/// <summary>A wall clock that moves only when told to. Its timers, and so time-outs made on it, go off only as it moves.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<(DateTimeOffset Due, TaskCompletionSource Reached)> waiters = [];
    private readonly List<Timer> timers = [];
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

            for (var i = timers.Count - 1; i >= 0; i--)
            {
                timers[i].GoOffIfDue(now);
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

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Goes off on another thread, as a system timer does.</summary>
    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private DateTimeOffset due;
        private TimeSpan period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.waiters)
            {
                clock.timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    (due, this.period) = (clock.GetUtcNow() + dueTime, period);
                    clock.timers.Add(this);
                    GoOffIfDue(clock.GetUtcNow());
                }
            }

            return true;
        }

        public void Dispose()
        {
            lock (clock.waiters)
            {
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        /// <summary>Under the clock's lock.</summary>
        public void GoOffIfDue(DateTimeOffset now)
        {
            if (due > now)
            {
                return;
            }

            ThreadPool.QueueUserWorkItem(_ => callback(state));
            if (period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero)
            {
                clock.timers.Remove(this);
                return;
            }

            // Once for each time the clock moves past it, however far it moves.
            while (due <= now)
            {
                due += period;
            }
        }
    }
}
