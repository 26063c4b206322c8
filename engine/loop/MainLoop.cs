using System.Runtime.CompilerServices;

namespace Engine.Loop;

/// <summary>Things to await on the main loop. A cancelled wait ends in the next frame with an <see cref="OperationCanceledException"/>.</summary>
public static class MainLoop
{
    public static bool IsCurrentThread => Host.Current?.ThreadId == Environment.CurrentManagedThreadId;

    private static TaskPump Pump => HostLocal<TaskPump>.Value;

    public static Task NextFrame(CancellationToken cancel = default) => Pump.Add(Wait.Frame, cancel);

    public static Task Delay(float seconds, CancellationToken cancel = default) => Pump.Add(Wait.Seconds(seconds), cancel);

    public static Task RealDelay(float seconds, CancellationToken cancel = default) => Pump.Add(Wait.RealSeconds(seconds), cancel);

    /// <summary>Completes at once when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        IsCurrentThread && condition() ? Task.CompletedTask : Pump.Add(Wait.Until(condition), cancel);

    /// <summary>Goes on on the main thread; at once when already there.</summary>
    public static SwitchAwaitable Switch() => default;

    /// <summary>Runs the action on the main thread in the next task phase. Any thread may call it.</summary>
    public static void Post(Action action) => Pump.Post(static state => ((Action)state!)(), action);

    /// <summary>Lets a task run unawaited: a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: the caller's context would count it as unfinished for ever if the host ends first.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it no longer wants the result.
        }
        catch (Exception error)
        {
            HostLog.Exception(error);
        }
    }

    public readonly struct SwitchAwaitable : INotifyCompletion
    {
        public bool IsCompleted => IsCurrentThread;

        public SwitchAwaitable GetAwaiter() => this;

        public void OnCompleted(Action continuation) => Post(continuation);

        public void GetResult()
        {
        }
    }
}
