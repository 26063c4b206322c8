using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Marketings.TarvexAds;

/// <summary>Reports what happens to ads as game events.</summary>
public static class AdEventLogger
{
    public const string AdType_RewardVideo = "RewardVideo";
    public const string AdType_Interstitial = "Interstitial";
    public const string AdType_Banner = "Banner";
    public const string EventName_Load = "ad_load";
    public const string EventName_Click = "ad_click";
    public const string EventName_Conversion = "ad_conversion";
    public const string EventName_Show = "ad_show";
    public const string EventName_Completed = "ad_completed";
    public const string EventName_Failed = "ad_failed";
    public const string ParameterName_Tier = "tier";
    public const string ParameterName_Placement = "placement";
    public const string ParameterName_AdType = "ad_type";
    public const string ParameterName_ErrorCode = "error_code";
    public const string ParameterName_ErrorMessage = "error_message";

    public static void SendAdEventLog(string eventName, string adType, AdEventParams eventParams)
    {
        if (!EventLoggerManager.IsInitialized)
        {
            TarvexAdsVexLog.Warning(
                "Could not send EventLog for Ads: EventLoggerManager is not initialized. Please call 'EventLoggerManager.Initialize()' first.");
            return;
        }

        if (string.IsNullOrWhiteSpace(adType))
        {
            throw TarvexAdsVexLog.Fatal(new ArgumentException("adType is required!"));
        }

        var parameters = new Dictionary<string, object?> { [ParameterName_AdType] = adType };
        if (!string.IsNullOrWhiteSpace(eventParams.placement))
        {
            parameters.Add(ParameterName_Placement, eventParams.placement);
        }

        if (!string.IsNullOrWhiteSpace(eventParams.tier))
        {
            parameters.Add(ParameterName_Tier, eventParams.tier);
        }

        foreach (var (key, value) in eventParams.extraParams ?? AdEventParams.Empty.extraParams!)
        {
            parameters.TryAdd(key, value);
        }

        EventLoggerManager.SendGameEvent(eventName, parameters, LoggerOptions.Default);
    }
}
