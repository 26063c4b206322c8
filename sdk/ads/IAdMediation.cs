namespace Tarvex.Marketings.TarvexAds;

/// <summary>One ad-mediation service behind <see cref="AdManager"/>. A load callback receives whether the ad was loaded.</summary>
public interface IAdMediation
{
    string MediationName { get; }

    bool IsInitialized { get; }

    void Initialize();

    void LoadBanner(Action<bool>? onLoaded = null);

    void LoadBanner(BannerType type, AdPosition position, Action<bool>? onLoaded = null);

    void LoadBanner(BannerType type, float x, float y, Action<bool>? onLoaded = null);

    void ShowBanner();

    void HideBanner();

    void DestroyBanner();

    void LoadInterstitial(Action<bool>? onLoaded = null);

    bool CanShowInterstitial();

    /// <summary>The callback runs once, when the show is over or cannot start.</summary>
    void ShowInterstitial(AdEventParams eventParams, Action? onClosed = null);

    void LoadRewardVideo(Action<bool>? onLoaded = null);

    bool CanShowRewardVideo();

    /// <summary>The callback runs once, with true only when the reward was granted before the ad closed.</summary>
    void ShowRewardVideo(AdEventParams eventParams, Action<bool>? onRewarded = null);
}
