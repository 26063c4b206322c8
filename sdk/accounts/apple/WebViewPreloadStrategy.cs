namespace Tarvex.Authentications.TarvexAppleSignin.Define;

/// <summary>When the login page is loaded before the player asks for it.</summary>
public enum WebViewPreloadStrategy
{
    DisablePreload,
    PreloadOnce,
    AlwaysPreload,
}
