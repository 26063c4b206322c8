namespace Tarvex.Marketings.TarvexAds;

/// <summary>The game's one front for banner, interstitial and rewarded ads.</summary>
public sealed class AdManager
{
    private readonly IAdMediation _adMediation;

    private AdManager(IAdMediation adMediation) => _adMediation = adMediation;

    public static AdManager Instance => HostLocal<Slot>.Value._instance ?? throw TarvexAdsVexLog.Fatal(
        new InvalidOperationException("Please call 'AdManager.Initialize()' First!, Can not access the Instance before initialized"));

    /// <summary>True once the mediation has reported that it is ready, which is later than <see cref="Initialize"/> returns.</summary>
    public static bool IsInitialized => HostLocal<Slot>.Value._instance is { _adMediation.IsInitialized: true };

    public string MediationName => _adMediation.MediationName;

    public static void Initialize(IAdMediation adMediation)
    {
        if (IsInitialized)
        {
            TarvexAdsVexLog.Warning("Already Initialized");
            return;
        }

        HostLocal<Slot>.Value._instance = new AdManager(adMediation);
        adMediation.Initialize();
    }

    public void SetViewLockEvents(Action? onLockView, Action? onUnlockView) => AdCallbacks.SetViewLockEvents(onLockView, onUnlockView);

    public void SetUserPrivacyCollection(bool isEnableUserPrivacyCollection, string regionCode) =>
        TarvexAdsVexLog.Warning("Deprecated, Please don't call SetUserPrivacyCollection.");

    public void LoadBanner(Action<bool>? onLoaded = null) => _adMediation.LoadBanner(onLoaded);

    public void LoadBanner(BannerType type, AdPosition position, Action<bool>? onLoaded = null) => _adMediation.LoadBanner(type, position, onLoaded);

    public void LoadBanner(BannerType type, float x, float y, Action<bool>? onLoaded = null) => _adMediation.LoadBanner(type, x, y, onLoaded);

    public void ShowBanner() => _adMediation.ShowBanner();

    public void HideBanner() => _adMediation.HideBanner();

    public void DestroyBanner() => _adMediation.DestroyBanner();

    public void LoadInterstitial(Action<bool>? onLoaded = null) => _adMediation.LoadInterstitial(onLoaded);

    public bool CanShowInterstitial() => _adMediation.CanShowInterstitial();

    public void ShowInterstitial(AdEventParams eventParams, Action? onClosed = null) => _adMediation.ShowInterstitial(eventParams, onClosed);

    public void LoadRewardVideo(Action<bool>? onLoaded = null) => _adMediation.LoadRewardVideo(onLoaded);

    public bool CanShowRewardVideo() => _adMediation.CanShowRewardVideo();

    public void ShowRewardVideo(AdEventParams eventParams, Action<bool>? onRewarded = null) => _adMediation.ShowRewardVideo(eventParams, onRewarded);

    private sealed class Slot
    {
        public AdManager? _instance;
    }
}
