namespace Tarvex.Analytics.EventLogging.Appsflyer;

/// <summary>What the player has allowed the attribution client to do.</summary>
public sealed record AttributionConsent(bool IsSubjectToGdpr, bool HasConsentForDataUsage, bool HasConsentForAdsPersonalization)
{
    public static AttributionConsent ForGdprUser(bool dataUsage, bool adsPersonalization) => new(true, dataUsage, adsPersonalization);

    public static AttributionConsent ForNonGdprUser() => new(false, false, false);
}
