namespace Tarvex.Marketings.TarvexAds;

/// <summary>How a banner is sized.</summary>
public enum BannerType
{
    SmartBanner = 0,
    AnchoredAdaptive = 1,
}

/// <summary>Where a banner stands.</summary>
public enum AdPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

/// <summary>Names for an ad's outcomes, offered to games.</summary>
public enum AdReturn
{
    AdInitializedFailed = 0,
    AdInitialized = 1,
    AdLoaded = 2,
    AdLoadFailed = 3,
    AdShown = 4,
    AdShowFailed = 5,
    AdRewarded = 6,
    AdCompletion = 7,
    AdCancel = 8,
}
