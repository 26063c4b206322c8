namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>The application's resume, pause and quit as events.</summary>
public interface ILifeCycleListener
{
    event Action? AppFocused;

    event Action? AppPaused;

    event Action? AppEnded;

    void OnAppFocus();

    void OnAppPause();

    void OnAppEnd();
}
