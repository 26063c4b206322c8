/*
 * Turns the host's pause and quit callbacks into the three events that the session store is built
 * on. A pause is raised at once and a resume one frame later, both through RelayAsync, while a
 * quit goes straight to OnAppEnd. The public On methods raise the same events when called
 * directly. Subscribing goes through Handlers.AddOnce, so a repeated subscription still gives one
 * call.
 */
namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>Relays the host's pause, resume and quit to the session store.</summary>
public sealed class LifeCycleListener : Component, ILifeCycleListener
{
    private Action? _onAppFocused;
    private Action? _onAppPaused;
    private Action? _onAppEnded;

    public event Action? AppFocused
    {
        add => _onAppFocused = Handlers.AddOnce(_onAppFocused, value);
        remove => _onAppFocused -= value;
    }

    public event Action? AppPaused
    {
        add => _onAppPaused = Handlers.AddOnce(_onAppPaused, value);
        remove => _onAppPaused -= value;
    }

    public event Action? AppEnded
    {
        add => _onAppEnded = Handlers.AddOnce(_onAppEnded, value);
        remove => _onAppEnded -= value;
    }

    public void OnAppFocus()
    {
        AuthSessionStorageVexLog.Info("LifeCycleListener.OnAppFocus::Start");
        _onAppFocused?.Invoke();
        AuthSessionStorageVexLog.Info("LifeCycleListener.OnAppFocus::Complete");
    }

    public void OnAppPause()
    {
        AuthSessionStorageVexLog.Info("LifeCycleListener.OnAppPause::Start");
        _onAppPaused?.Invoke();
        AuthSessionStorageVexLog.Info("LifeCycleListener.OnAppPause::Complete");
    }

    public void OnAppEnd() => _onAppEnded?.Invoke();

    protected override void OnPause(bool paused) => RelayAsync(paused).Forget();

    protected override void OnQuit() => OnAppEnd();

    /// <summary>
    /// Runs synchronously until its first await, so the AppPaused handlers have finished when
    /// OnPause returns. The callers drop the task, so an exception from a handler is logged here;
    /// it also ends that round, and handlers later in the list are not called.
    /// </summary>
    private async Task RelayAsync(bool paused)
    {
        try
        {
            if (paused)
            {
                OnAppPause();
                return;
            }

            // The clock catches up with the time spent paused only in the next frame.
            await MainLoop.NextFrame();
            OnAppFocus();
        }
        catch (Exception error)
        {
            AuthSessionStorageVexLog.Error(error.Message);
        }
    }
}
