namespace Engine.Loop;

/// <summary>
/// Work on other threads. The task it answers completes on the main loop, so never block on it there.
/// A headless frame waits for the work, which therefore takes no game time; it must not itself wait for the main loop.
/// </summary>
public static class Background
{
    /// <summary>How long in real time a frame waits for one piece of work before going on without it. Zero in a window.</summary>
    public static TimeSpan Patience
    {
        get => Jobs.Patience;
        set => Jobs.Patience = value;
    }

    private static JobList Jobs => HostLocal<JobList>.Value;

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public static Task Track(Task work) => Track(work, mayWait: true);

    /// <summary>Work that a peer holds on purpose, as a test's silent server does: no frame waits for it, so it ends on the host's clock.</summary>
    public static Task TrackHeld(Task work) => Track(work, mayWait: false);

    public static Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        Jobs.Add(new Job(work, () => result.SetFromTask(work)));
        return result.Task;
    }

    private static Task Track(Task work, bool mayWait)
    {
        var result = new TaskCompletionSource();
        Jobs.Add(new Job(work, () => result.SetFromTask(work), mayWait));
        return result.Task;
    }

    /// <summary>How many pieces of work have not been handed over yet.</summary>
    internal static int Pending => Jobs.Count;

    /// <summary>Hands finished work over to the main loop.</summary>
    internal static void Deliver(TimeSpan patience) => Jobs.Deliver(patience);

    private sealed class Job(Task work, Action deliver, bool mayWait = true)
    {
        private bool hasBeenWaitedFor = !mayWait;

        public bool TryDeliver(TimeSpan patience)
        {
            if (patience > TimeSpan.Zero && !hasBeenWaitedFor)
            {
                hasBeenWaitedFor = true;
                Task.WaitAny([work], patience);
            }

            if (!work.IsCompleted)
            {
                return false;
            }

            deliver();
            return true;
        }
    }

    private sealed class JobList
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<Job> queue = new();

        public TimeSpan Patience { get; set; }

        public int Count => queue.Count;

        public void Add(Job job) => queue.Enqueue(job);

        public void Deliver(TimeSpan patience)
        {
            for (var left = queue.Count; left > 0 && queue.TryDequeue(out var job); left--)
            {
                if (!job.TryDeliver(patience))
                {
                    queue.Enqueue(job);
                }
            }
        }
    }
}
