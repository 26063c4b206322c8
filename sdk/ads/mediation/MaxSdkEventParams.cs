namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

/// <summary>What comes with a report of the ad client.</summary>
public sealed record MaxSdkEventParams(string AdUnitId, AdInfo? AdInfo = null, AdReward Reward = default, AdError? ErrorInfo = null);

/// <summary>The ad that a report is about. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    string RevenuePrecision);

/// <summary>What a rewarded video granted.</summary>
public readonly record struct AdReward(string Label, int Amount);

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(int Code, string Message);
