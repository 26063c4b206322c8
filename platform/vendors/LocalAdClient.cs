/*
 * Answers ad calls with events posted to the main loop, so callers learn of results through
 * Reported and not from the call itself. The two scripts decide the outcomes. The loaded set links
 * them: a successful load's report adds the format, a show takes it out, and IsReady and
 * ShowBanner read it.
 */
using Tarvex.Marketings.TarvexAds;
using Tarvex.Marketings.TarvexAds.TarvexAdsMax;

namespace Rimfall.Platform;

/// <summary>Stands in for the ad client. It draws nothing: loads and shows just report what their scripts say.</summary>
public sealed class LocalAdClient : IAdClient
{
    /// <summary>
    /// Keyed by format alone: two ad units of one format share an entry.
    /// </summary>
    private readonly HashSet<AdFormat> loaded = [];

    public event Action? Initialized;

    public event Action<AdFormat, AdEvent, MaxSdkEventParams>? Reported;

    /// <summary>
    /// The consent flags and the key are only held here; no load or show consults them.
    /// </summary>
    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public bool IsCreativeDebuggerEnabled { get; set; }

    public string? SdkKey { get; set; }

    public bool IsBannerVisible { get; private set; }

    /// <summary>Whether a load succeeds.</summary>
    public Func<AdFormat, bool> LoadScript { get; set; } = _ => true;

    /// <summary>What a show reports, in order. Only a rewarded video reports the reward.</summary>
    public AdEvent[] ShowScript { get; set; } = [AdEvent.Displayed, AdEvent.RevenuePaid, AdEvent.ReceivedReward, AdEvent.Hidden];

    public void Initialize() => MainLoop.Post(() => Initialized?.Invoke());

    public void CreateBanner(string adUnitId, AdPosition position) => Load(AdFormat.Banner, adUnitId);

    public void CreateBanner(string adUnitId, float x, float y) => Load(AdFormat.Banner, adUnitId);

    /// <summary>
    /// Decided at the call: a banner whose load is reported later stays hidden until shown again.
    /// </summary>
    public void ShowBanner(string adUnitId) => IsBannerVisible = loaded.Contains(AdFormat.Banner);

    public void HideBanner(string adUnitId) => IsBannerVisible = false;

    public void DestroyBanner(string adUnitId)
    {
        HideBanner(adUnitId);
        loaded.Remove(AdFormat.Banner);
    }

    /// <summary>
    /// The script is asked at once, but the format counts as loaded only when the posted report
    /// runs.
    /// </summary>
    public void Load(AdFormat format, string adUnitId) => Report(format, LoadScript(format) ? AdEvent.Loaded : AdEvent.LoadFailed, adUnitId);

    public bool IsReady(AdFormat format, string adUnitId) => loaded.Contains(format);

    public void Show(AdFormat format, string adUnitId)
    {
        // A load serves one show; IsReady is then false until another load is reported.
        loaded.Remove(format);
        // With the default script, Reward reports all four events, and another format three,
        // without ReceivedReward.
        foreach (var what in ShowScript.Where(what => what != AdEvent.ReceivedReward || format == AdFormat.Reward))
        {
            Report(format, what, adUnitId);
        }
    }

    private void Report(AdFormat format, AdEvent what, string adUnitId) => MainLoop.Post(() =>
    {
        // Added before the event is raised, so that a handler asking IsReady already gets true.
        if (what == AdEvent.Loaded)
        {
            loaded.Add(format);
        }

        // A failed load carries an error and no ad info; a failed display carries both.
        Reported?.Invoke(format, what, new MaxSdkEventParams(
            adUnitId,
            what == AdEvent.LoadFailed ? null : new AdInfo(adUnitId, format.ToString(), "Local", "", "", "", 0, "exact"),
            what == AdEvent.ReceivedReward ? new AdReward("reward", 1) : default,
            what is AdEvent.LoadFailed or AdEvent.DisplayFailed ? new AdError(204, "No ad to serve.") : null));
    });
}
