using Tarvex.Analytics.EventLogging.Appsflyer;
using Tarvex.CloudBackend;

namespace Rimfall.Platform;

/// <summary>The stand-ins for the vendors behind sign-in, the cloud backend and attribution.</summary>
internal static class AccountVendors
{
    public static void Register()
    {
        Services.Register<IAttributionClient>(new LocalAttributionClient());
        Services.Register<ICloudPlatform>(new LocalCloudPlatform());
        Services.Register<IRemoteConfig>(new LocalRemoteConfig());
    }
}
