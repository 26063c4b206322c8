/*
 * Listens to the ad client's reports and turns the RevenuePaid ones into ad_impression events.
 * BindAdImpressionEvents attaches the listener, OnReported picks out the revenue reports, and
 * OnAdRevenuePaidEvent builds and sends the event on the thread that reported.
 */
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

/// <summary>Sends the revenue of every impression, of any format, to analytics.</summary>
public sealed class MaxEventBinder
{
    private const string AdPlatform = "MaxMediation";

    public void BindAdImpressionEvents()
    {
        var client = Services.Get<IAdClient>();
        // Detaching first leaves one subscription however often this binder binds; otherwise an
        // impression would be sent more than once.
        client.Reported -= OnReported;
        client.Reported += OnReported;
    }

    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo? adInfo)
    {
        if (!EventLoggerManager.IsInitialized)
        {
            TarvexAdsVexLog.Warning("EventLoggerManager is not initialized! Please call EventLoggerManager.Initialize at first.");
            return;
        }

        // Without ad info the event is still sent: the unit name falls back to the reported id,
        // and source, format and value are null.
        var parameters = new Dictionary<string, object?>
        {
            ["ad_platform"] = AdPlatform,
            ["ad_source"] = adInfo?.NetworkName,
            ["ad_unit_name"] = adInfo?.AdUnitIdentifier ?? adUnitId,
            ["ad_format"] = adInfo?.AdFormat,
            ["value"] = adInfo?.Revenue,
            ["currency"] = "USD",
        };
        var sinks = TarvexConfig.Env.IsProduction ? LoggerOptions.FirebaseAnalytics : LoggerOptions.FirebaseAnalytics | LoggerOptions.Console;
        EventLoggerManager.SendGameEvent("ad_impression", parameters, sinks);
    }

    private void OnReported(AdFormat format, AdEvent what, MaxSdkEventParams report)
    {
        if (what == AdEvent.RevenuePaid)
        {
            OnAdRevenuePaidEvent(report.AdUnitId, report.AdInfo);
        }
    }
}
