/*
 * Holds the ad client's key, the ad unit ids of both platforms and a debugger switch, which
 * MaxMediation reads in its constructor and in Initialize. The setters keep null as null;
 * MaxMediation's constructor replaces a null ad unit id.
 */
namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

/// <summary>The ad client's key and ad units. Every text is trimmed as it is set.</summary>
public sealed class MaxMediationSettings : MediationSettings<MaxMediationSettings>
{
    public string? MaxSdkKey { get; set => field = value?.Trim(); } = "";

    public string? AdMobAppIdAndroid { get; set => field = value?.Trim(); } = "";

    public string? AdMobAppIdIOS { get; set => field = value?.Trim(); } = "";

    public string? BannerAdUnitIdAndroid { get; set => field = value?.Trim(); } = "";

    public string? InterstitialAdUnitIdAndroid { get; set => field = value?.Trim(); } = "";

    public string? RewardVideoAdUnitIdAndroid { get; set => field = value?.Trim(); } = "";

    public string? BannerAdUnitIdIOS { get; set => field = value?.Trim(); } = "";

    public string? InterstitialAdUnitIdIOS { get; set => field = value?.Trim(); } = "";

    public string? RewardVideoAdUnitIdIOS { get; set => field = value?.Trim(); } = "";

    /// <summary>
    /// False unless set, and applied by MaxMediation in production alone; elsewhere it leaves the
    /// client's switch untouched.
    /// </summary>
    public bool EnableCreativeDebuggerOnProdEnv { get; set; }
}
