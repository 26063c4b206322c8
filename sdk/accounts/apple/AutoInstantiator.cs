namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>Creates the Apple sign-in manager when the application starts.</summary>
internal static class AutoInstantiator
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void InstantiateTemplate()
    {
        if (AppleSigninSetting.GetOrLoad() is { AutoInstantiateTemplate: true })
        {
            Resources.Load<Template>("Systems/TarvexAppleAuthManager")?.Spawn();
        }
    }
}
