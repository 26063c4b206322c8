/*
 * Connects the ad facade to the client: it picks the platform's ad units, loads and shows ads, and
 * turns load results into callbacks and reloads. The constructor reads the settings, and
 * Initialize attaches the report handlers, configures the client and starts it. The client's
 * answer then sets the initialised flag and starts the full-screen loads. From there the hubs'
 * OnLoadedEvent and OnDisplayedEvent drive Reload, which asks for the next ad after a delay kept
 * separately for each kind.
 */
using Tarvex.Marketings.TarvexAds.TarvexAdsMax.Observation;
using Tarvex.Marketings.TarvexAds.Utils;

namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

/// <summary>Binds the ad facade to the <see cref="IAdClient"/>, and keeps one ad of each full-screen kind loaded.</summary>
public sealed partial class MaxMediation : IAdMediation
{
    public const int MinReloadDelayMs = 2000;
    public const int LimitReloadDelayMs = 30000;

    private readonly IAdClient _client = Services.Get<IAdClient>();
    private readonly DisposableEventObserver _disposableEventObserver = new();
    private readonly MaxEventBinder _eventBinder = new();
    private readonly MaxMediationSettings _settings;
    private readonly string _bannerAdUnitId;
    private readonly string _interstitialAdUnitId;
    private readonly string _rewardVideoAdUnitId;
    /// <summary>
    /// Volatile because the client may set it from its own thread while the main thread reads it.
    /// </summary>
    private volatile bool _isInitialized;
    private int _bannerReloadDelayMs = MinReloadDelayMs;
    private int _interstitialReloadDelayMs = MinReloadDelayMs;
    private int _rewardVideoReloadDelayMs = MinReloadDelayMs;

    public MaxMediation()
    {
        _settings = MaxMediationSettings.GetOrLoad()
            ?? throw TarvexAdsVexLog.Fatal(new InvalidOperationException($"{nameof(MaxMediationSettings)} is missing."));
        // Every platform but iOS takes the Android ids.
        var isIOS = OperatingSystem.IsIOS();
        _bannerAdUnitId = (isIOS ? _settings.BannerAdUnitIdIOS : _settings.BannerAdUnitIdAndroid) ?? "";
        _interstitialAdUnitId = (isIOS ? _settings.InterstitialAdUnitIdIOS : _settings.InterstitialAdUnitIdAndroid) ?? "";
        _rewardVideoAdUnitId = (isIOS ? _settings.RewardVideoAdUnitIdIOS : _settings.RewardVideoAdUnitIdAndroid) ?? "";
    }

    public string MediationName => "MaxMediation";

    /// <summary>
    /// Still false when Initialize returns, unless the client has already answered.
    /// </summary>
    public bool IsInitialized => _isInitialized;

    public void Initialize()
    {
        if (_isInitialized)
        {
            TarvexAdsVexLog.Info("Already Initialized");
            return;
        }

        // The client may answer on its own thread, where the runner's object could not be made.
        _ = ActionManager.Instance;
        // The handlers are attached before the client starts, so that its first answer finds them
        // in place. ForwardToHubs goes ahead of the other Reported handlers, so the hubs hear of a
        // report before it is logged or reaches a show.
        _client.Initialized += OnClientInitialized;
        _client.Reported += ForwardToHubs;
        AdCallbacks.Banner.OnLoadedEvent += ReloadBanner;
        AdCallbacks.Interstitial.OnLoadedEvent += ReloadInterstitial;
        AdCallbacks.RewardVideo.OnLoadedEvent += ReloadRewardVideo;
        // False does not mean a failure here: it makes Reload schedule the next load, whether or
        // not the ad was displayed. After a good load that load comes in 2000 ms, and the delay
        // stands at 4000 until another good load resets it.
        AdCallbacks.Interstitial.OnDisplayedEvent += _ => ReloadInterstitial(false);
        AdCallbacks.RewardVideo.OnDisplayedEvent += _ => ReloadRewardVideo(false);
        _client.Reported += SendLoadEvents;
        _eventBinder.BindAdImpressionEvents();
        _client.Reported += ForwardToShows;

        if (TarvexConfig.Env.IsProduction)
        {
            _client.IsCreativeDebuggerEnabled = _settings.EnableCreativeDebuggerOnProdEnv;
        }

        _client.DoNotSell = false;
        _client.SdkKey = _settings.MaxSdkKey;
        _client.Initialize();
    }

    public void LoadBanner(Action<bool>? onLoaded = null) => LoadBanner(BannerType.SmartBanner, AdPosition.BottomCenter, onLoaded);

    public void LoadBanner(BannerType type, AdPosition position, Action<bool>? onLoaded = null)
    {
        OnNextLoad(AdCallbacks.Banner, onLoaded);
        // A value outside the enum falls back to the bottom centre.
        _client.CreateBanner(_bannerAdUnitId, Enum.IsDefined(position) ? position : AdPosition.BottomCenter);
    }

    public void LoadBanner(BannerType type, float x, float y, Action<bool>? onLoaded = null)
    {
        OnNextLoad(AdCallbacks.Banner, onLoaded);
        _client.CreateBanner(_bannerAdUnitId, x, y);
    }

    public void ShowBanner() => _client.ShowBanner(_bannerAdUnitId);

    public void HideBanner() => _client.HideBanner(_bannerAdUnitId);

    public void DestroyBanner() => _client.DestroyBanner(_bannerAdUnitId);

    public void LoadInterstitial(Action<bool>? onLoaded = null)
    {
        OnNextLoad(AdCallbacks.Interstitial, onLoaded);
        _client.Load(AdFormat.Interstitial, _interstitialAdUnitId);
    }

    public void LoadRewardVideo(Action<bool>? onLoaded = null)
    {
        OnNextLoad(AdCallbacks.RewardVideo, onLoaded);
        _client.Load(AdFormat.Reward, _rewardVideoAdUnitId);
    }

    /// <summary>
    /// The client is not asked about readiness before it has reported itself initialised.
    /// </summary>
    public bool CanShowInterstitial() => _isInitialized && _client.IsReady(AdFormat.Interstitial, _interstitialAdUnitId);

    public bool CanShowRewardVideo() => _isInitialized && _client.IsReady(AdFormat.Reward, _rewardVideoAdUnitId);

    /// <summary>
    /// Calls onLoaded with the hub's next load result, whichever request led to it, and then
    /// detaches. Callers do this before asking the client, so that a quick answer is not missed; a
    /// null callback attaches nothing.
    /// </summary>
    private static void OnNextLoad(AdHub hub, Action<bool>? onLoaded)
    {
        void Once(bool isSuccess)
        {
            hub.OnLoadedEvent -= Once;
            var callback = onLoaded;
            onLoaded = null; // Two results may already be queued with this handler in their lists.
            callback?.Invoke(isSuccess);
        }

        if (onLoaded is not null)
        {
            hub.OnLoadedEvent += Once;
        }
    }

    /// <summary>
    /// The delay is used first and doubled afterwards: repeated failures wait 2000, 4000, 8000,
    /// 16000 and then 30000 ms, as 32000 is cut to LimitReloadDelayMs. A success sets it back to
    /// 2000 and loads nothing.
    /// </summary>
    private static void Reload(bool isSuccess, ref int delayMs, Action load)
    {
        if (isSuccess)
        {
            delayMs = MinReloadDelayMs;
            return;
        }

        TarvexAdsVexLog.Info("ReloadDelayMs: " + delayMs);
        ActionManager.Instance.EnqueueWithDelay(delayMs, load);
        delayMs = Math.Min(LimitReloadDelayMs, delayMs * 2);
    }

    private void ReloadBanner(bool isSuccess) => Reload(isSuccess, ref _bannerReloadDelayMs, () => LoadBanner());

    private void ReloadInterstitial(bool isSuccess) => Reload(isSuccess, ref _interstitialReloadDelayMs, () => LoadInterstitial());

    private void ReloadRewardVideo(bool isSuccess) => Reload(isSuccess, ref _rewardVideoReloadDelayMs, () => LoadRewardVideo());

    private void OnClientInitialized()
    {
        // Set before the callbacks and loads, so that code they reach already sees the mediation
        // as initialised.
        _isInitialized = true;
        AdCallbacks.OnInitialized(true);
        if (_interstitialAdUnitId != "")
        {
            LoadInterstitial();
        }

        if (_rewardVideoAdUnitId != "")
        {
            LoadRewardVideo();
        }
    }
}
