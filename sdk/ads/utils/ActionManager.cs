/*
 * Drains an ActionQueue from the frame callback and holds back its background actions while the
 * game is paused. Instance finds or makes the single runner and keeps it in a Slot, where
 * OnCreated also registers a runner that a scene brings along. The Enqueue overloads hand straight
 * over to the queue, so other threads may call them once the runner exists, and EnqueueWithDelay
 * joins the same queue after a wait.
 */
namespace Tarvex.Marketings.TarvexAds.Utils;

/// <summary>Runs the ad module's callbacks on the main thread, one a frame. Its first use must be on the main thread.</summary>
public sealed class ActionManager : Component
{
    private readonly ActionQueue _actionQueInstance = new();

    public static ActionManager Instance => Registered._instance.Exists()
        ? Registered._instance
        : Registered._instance = Scenes.Find<ActionManager>() ?? new SceneObject(nameof(ActionManager)).Add<ActionManager>();

    private static Slot Registered => HostLocal<Slot>.Value;

    /// <summary>Removes the runner; what it still held is dropped.</summary>
    public static void Dispose()
    {
        Registered._instance?.Owner.DestroyNow();
        Registered._instance = null;
    }

    public void Enqueue(Action? action, bool isForegroundAction = true) => _actionQueInstance.Enqueue(action, isForegroundAction);

    public void Enqueue<T>(Action<T>? action, T param, bool isForegroundAction = true) =>
        _actionQueInstance.Enqueue(action, param, isForegroundAction);

    public void Enqueue<T1, T2>(Action<T1, T2>? action, T1 param1, T2 param2, bool isForegroundAction = true) =>
        _actionQueInstance.Enqueue(action, param1, param2, isForegroundAction);

    public void Enqueue<T1, T2, T3>(Action<T1, T2, T3>? action, T1 param1, T2 param2, T3 param3, bool isForegroundAction = true) =>
        _actionQueInstance.Enqueue(action, param1, param2, param3, isForegroundAction);

    public void Enqueue<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 param1, T2 param2, T3 param3, T4 param4, bool isForegroundAction = true) =>
        _actionQueInstance.Enqueue(action, param1, param2, param3, param4, isForegroundAction);

    /// <summary>
    /// The task is let go, so a delayed action cannot be awaited or cancelled. A delay of 2000
    /// becomes 2 seconds, after which the action still waits its turn in the foreground queue.
    /// </summary>
    public void EnqueueWithDelay(int milliSeconds, Action? action) => EnqueueLater(milliSeconds / 1000f, action).Forget();

    public void PollForegroundAction()
    {
        try
        {
            // A burst is spread out: three queued actions take three frames, and a queued null
            // uses up a frame too. An action that throws is logged and gone, and the next frame
            // goes on with the one behind it.
            _actionQueInstance.DequeueForegroundAction()?.Invoke();
        }
        catch (Exception error)
        {
            TarvexAdsVexLog.Error(error.ToString());
        }
    }

    protected override void OnCreated()
    {
        // A second runner removes itself, so that the first keeps its place and the actions it
        // holds.
        if (Registered._instance.Exists() && Registered._instance != this)
        {
            Owner.Destroy();
            return;
        }

        Registered._instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame() => PollForegroundAction();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _actionQueInstance.PauseBackgroundAction();
        }
        else
        {
            _actionQueInstance.ResumeBackgroundAction();
        }
    }

    private async Task EnqueueLater(float seconds, Action? action)
    {
        await MainLoop.RealDelay(seconds);
        Enqueue(action);
    }

    private sealed class Slot
    {
        public ActionManager? _instance;
    }
}
