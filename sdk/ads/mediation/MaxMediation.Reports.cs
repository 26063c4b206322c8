/*
 * Takes each client report through three handlers, attached by Initialize. ForwardToHubs tells the
 * shared ad hubs, SendLoadEvents logs load results and banner clicks, and ForwardToShows hands the
 * report to the observer, where a running show picks it up by event name. The first two work on
 * the reporting thread, while the show handlers run later from the queue. The other methods map
 * formats to names and add details to event parameters.
 */
namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

// The client's reports arrive here, possibly on its own thread.
public sealed partial class MaxMediation
{
    /// <summary>
    /// MediumRectangle counts as a banner here, as would a format added without a case of its own.
    /// </summary>
    private static string AdTypeOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => AdEventLogger.AdType_Interstitial,
        AdFormat.Reward => AdEventLogger.AdType_RewardVideo,
        _ => AdEventLogger.AdType_Banner,
    };

    /// <summary>As "HandleReward_OnAdHiddenEvent".</summary>
    private static string ShowEventName(AdFormat format, AdEvent what) => $"Handle{format}_OnAd{what}Event";

    /// <summary>
    /// Without an error both entries are still added, with null values. Build makes a new map, so
    /// even the shared AdEventParams.Empty can be passed in.
    /// </summary>
    private static AdEventParams WithError(AdEventParams source, AdError? error) => AdEventParamsBuilder.Form(source)
        .AddExtraParam(AdEventLogger.ParameterName_ErrorCode, error?.Code)
        .AddExtraParam(AdEventLogger.ParameterName_ErrorMessage, error?.Message)
        .Build();

    /// <summary>
    /// An entry of the game's under one of these keys is overwritten in the copy; without ad info
    /// the source goes back as it is.
    /// </summary>
    private static AdEventParams WithAdInfo(AdEventParams source, AdInfo? info) => info is null
        ? source
        : AdEventParamsBuilder.Form(source)
            .AddExtraParam("adunit_id", info.AdUnitIdentifier)
            .AddExtraParam("adunit_format", info.AdFormat)
            .AddExtraParam("creative_id", info.CreativeIdentifier)
            .AddExtraParam("publisher_revenue", info.Revenue)
            .AddExtraParam("network_name", info.NetworkName)
            .AddExtraParam("network_placement_id", info.NetworkPlacement)
            .AddExtraParam("precision", info.RevenuePrecision)
            .Build();

    private static void ForwardToHubs(AdFormat format, AdEvent what, MaxSdkEventParams report)
    {
        // MediumRectangle has no hub, so its reports have no effect here. RevenuePaid has no case
        // below and is left to the event binder and the shows.
        var hub = format switch
        {
            AdFormat.Banner => AdCallbacks.Banner,
            AdFormat.Interstitial => AdCallbacks.Interstitial,
            AdFormat.Reward => AdCallbacks.RewardVideo,
            _ => null,
        };
        switch (what)
        {
            case AdEvent.Loaded or AdEvent.LoadFailed:
                hub?.OnLoaded(what == AdEvent.Loaded);
                break;
            case AdEvent.Clicked:
                hub?.OnClicked();
                break;
            case AdEvent.Displayed or AdEvent.DisplayFailed:
                (hub as FullScreenAdHub)?.OnDisplayed(what == AdEvent.Displayed);
                break;
            case AdEvent.Hidden:
                (hub as FullScreenAdHub)?.OnDismissed();
                break;
            case AdEvent.ReceivedReward:
                (hub as RewardAdHub)?.OnReceivedReward();
                break;
        }
    }

    private static void SendLoadEvents(AdFormat format, AdEvent what, MaxSdkEventParams report)
    {
        switch (format, what)
        {
            case (not AdFormat.MediumRectangle, AdEvent.Loaded):
                AdEventLogger.SendAdEventLog(AdEventLogger.EventName_Load, AdTypeOf(format), AdEventParams.Empty);
                break;
            case (not AdFormat.MediumRectangle, AdEvent.LoadFailed):
                AdEventLogger.SendAdEventLog(AdEventLogger.EventName_Failed, AdTypeOf(format), WithError(AdEventParams.Empty, report.ErrorInfo));
                break;
            // Clicks on full-screen ads are logged by their show, as conversions with the show's
            // parameters.
            case (AdFormat.Banner, AdEvent.Clicked):
                AdEventLogger.SendAdEventLog(AdEventLogger.EventName_Click, AdEventLogger.AdType_Banner, AdEventParams.Empty);
                break;
        }
    }

    private void ForwardToShows(AdFormat format, AdEvent what, MaxSdkEventParams report) =>
        _disposableEventObserver.Notify(ShowEventName(format, what), report);
}
