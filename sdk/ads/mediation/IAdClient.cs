namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

/// <summary>The vendor's ad-mediation client. It may report on a thread of its own.</summary>
public interface IAdClient
{
    event Action? Initialized;

    event Action<AdFormat, AdEvent, MaxSdkEventParams>? Reported;

    bool HasUserConsent { get; set; }

    bool DoNotSell { set; }

    bool IsCreativeDebuggerEnabled { set; }

    string? SdkKey { set; }

    void Initialize();

    void CreateBanner(string adUnitId, AdPosition position);

    void CreateBanner(string adUnitId, float x, float y);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId);
}

/// <summary>The kinds of ad that the client serves.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Reward,
}

/// <summary>What the client reports about an ad.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    ReceivedReward,
    RevenuePaid,
    Clicked,
    Hidden,
}
