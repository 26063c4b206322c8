using Tarvex.Marketings.TarvexAds.TarvexAdsMax;
using Tarvex.Policies.UserAgreement;

namespace Rimfall.Startup;

/// <summary>The consent steps that the title, the account popup and the ads share.</summary>
internal static class PlayerConsent
{
    /// <summary>Asks for the studio's agreement if it is still needed, and answers whether a platform sign-in may go ahead.</summary>
    public static async Task<bool> CheckUserAgreement()
    {
        await UserAgreementManager.TarvexConsentService.ShowConsentFormIfRequiredAsync();
        TellAdClient();
        return UserAgreementManager.TarvexConsentService.IsAuthorized();
    }

    public static void TellAdClient() => Services.Get<IAdClient>().HasUserConsent =
        UserAgreementManager.AttService.IsTrackingAuthorized && UserAgreementManager.UmpService.ConsentResult.CanShowPersonalizedAds;
}
