namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>Shown while the player waits for the login page.</summary>
public abstract class LoadingIndicator : Component
{
    public abstract void Show();

    public abstract void Hide();
}
