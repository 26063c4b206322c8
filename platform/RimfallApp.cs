/*
 * Builds the host options from which the game and its headless driver start, and supplies the
 * callback that fills the service registry. CreateOptions only hands RegisterServices over as
 * Configure, so the backend starts when the host runs that callback, not when the options are
 * made. The content folder is searched for once, when the type is initialised.
 */
using System.Reflection;
using Rimfall.Startup;
using Tarvex.Config;
using Tarvex.Marketings.TarvexAds.TarvexAdsMax;
using Tarvex.Policies.UserAgreement.Ump;
using Tarvex.Scripting.Notification;
using Tarvex.WebView;

namespace Rimfall.Platform;

/// <summary>Puts the application together, for the desktop and the tests alike.</summary>
public static class RimfallApp
{
    public const string ProductName = "Rimfall";
    public const string FirstScene = "SplashScene";

    public static string Version => typeof(RimfallApp).Assembly.GetName().Version!.ToString(3);

    /// <summary>The shipped content: beside the executable, or in the repository that it was built in.</summary>
    public static string ContentFolder { get; } = FindContent();

    /// <summary>
    /// Only null selects the default folder and marks it as own; GameDriver's empty string counts
    /// as a folder given.
    /// </summary>
    public static HostOptions CreateOptions(string? dataFolder = null) => new()
    {
        ContentFolders = [ContentFolder],
        DataFolder = dataFolder ?? DataFolder.DefaultFor(ProductName),
        IsDataFolderOwn = dataFolder == null,
        Assemblies = [Assembly.Load("Tarvex"), Assembly.Load("Rimfall.Game"), typeof(RimfallApp).Assembly],
        FirstScene = FirstScene,
        CompanyName = "Tarvex",
        ProductName = ProductName,
        Version = Version,
        Configure = RegisterServices,
    };

    private static void RegisterServices()
    {
        // Registers the backend that BackendControl.Attach, appended to Configure, later fetches
        // for its relay.
        EmbeddedBackend.Start();
        AccountVendors.Register();
        Services.Register<IEmulatorDetector>(new DesktopEmulatorDetector());
        Services.Register<IConsentClient>(new LocalConsentClient());
        Services.Register<INotificationService>(HostLocal<LocalNotificationService>.Value);
        Services.Register<IWebViewBridge>(new LocalWebViewBridge());
        Services.Register<IAdClient>(new LocalAdClient());
        Services.Register<ISocialClient>(new LocalSocialClient());
        Services.Register<IOnlineServices>(new LocalOnlineServices());
    }

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            // The Settings subfolder tells shipped content from another folder named content; the
            // nearest match going up wins.
            if (Path.Join(folder.FullName, "content") is var content && Directory.Exists(Path.Join(content, "Settings")))
            {
                return content;
            }
        }

        // Reached when no ancestor matched, so this path may not exist.
        return Path.Join(AppContext.BaseDirectory, "content");
    }
}
