/*
 * Registers the local account, cloud and attribution clients under the interfaces by which they
 * are looked up; RimfallApp calls it just after starting the embedded backend, to which the cloud
 * sign-in turns for its tokens.
 */
using Tarvex.Analytics.EventLogging.Appsflyer;
using Tarvex.Authentications.TarvexAppleSignin;
using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;
using Tarvex.CloudBackend;

namespace Rimfall.Platform;

/// <summary>The stand-ins for the vendors behind sign-in, the cloud backend and attribution.</summary>
internal static class AccountVendors
{
    public static void Register()
    {
        Services.Register<IGoogleSignInClient>(new LocalGoogleSignIn());
        // EmbeddedBackend expects this class's Audience in Apple tokens.
        Services.Register<INativeAppleAuth>(new LocalAppleAuth());
        Services.Register<ICloudPlatform>(new LocalCloudPlatform());
        Services.Register<ICloudAuth>(new LocalCloudAuth());
        Services.Register<IRemoteConfig>(new LocalRemoteConfig());
        Services.Register<IAttributionClient>(new LocalAttributionClient());
    }
}
