/*
 * Activates the social client at once if it is already initialized, and otherwise initializes it
 * and leaves the activation to OnInitComplete.
 */
namespace Rimfall.Startup;

/// <summary>Starts the social-network client and reports the application's activation to it.</summary>
public static class FacebookInitializer
{
    private static ISocialClient Client => Services.Get<ISocialClient>();

    public static void Initialize()
    {
        if (Client.IsInitialized)
        {
            Client.ActivateApp();
        }
        else
        {
            Client.Initialize(OnInitComplete, OnHide);
        }
    }

    public static void OnInitComplete()
    {
        // Completion does not prove success: if the client is still not initialized, activation is
        // skipped and the log line records False.
        if (Client.IsInitialized)
        {
            Client.ActivateApp();
        }

        HostLog.Info($"[Facebook] OnInitComplete Called, IsInitialized= {Client.IsInitialized}");
    }

    private static void OnHide(bool isGameShown) => HostLog.Info($"[Facebook] OnHide Called, isGameShown= {isGameShown}");
}
