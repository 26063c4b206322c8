using Tarvex.Analytics.EventLogging.Appsflyer;
using Tarvex.Policies.UserAgreement;
using ConsentError = Tarvex.Policies.UserAgreement.Define.ErrorCode;

namespace Rimfall.Startup;

/// <summary>Brings the player from the splash to the lobby. It is also reloaded for every fresh start: a logout, a switch, a retry.</summary>
public sealed partial class TitleScene : SingletonNoCreate<TitleScene>
{
    private const float SettleSeconds = 0.5f;
    private const float DotSeconds = 0.5f;
    private const int MostDots = 4;
    private const int TrackingWaitSeconds = 60;

    /// <summary>The steps still to run; each answers whether the next may follow.</summary>
    private readonly Queue<Func<Task<bool>>> task = new();

    [Authored] private Label? versionText;
    [Authored] private Label loadingText = null!;
    [Authored] private UiGroup canvasGroup = null!;
    [Authored] private string _appsFlayerDevKey = "";
    [Authored] private string _appsFlayerAppId = "";

    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    public Task HideCanvas(float _duration)
    {
        var fade = canvasGroup.TweenFade(0f, _duration);
        return MainLoop.Until(() => !fade.IsAlive);
    }

    protected override void OnAwake() => Guarded(Init).Forget();

    // The loading screen says so itself, and a restart fades it out over this scene's own word.
    protected override void OnFrame() => loadingText.Alpha = LoadingManager.Instance is { IsCovering: true } ? 0 : 1;

    /// <summary>An error that stops the start-up must not leave the player watching the loading text for ever.</summary>
    private static async Task Guarded(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            HostLog.Exception(error, nameof(TitleScene));
            StartupDialog.ShowFatal();
        }
    }

    private static async Task<bool> InitConsent()
    {
        switch (UserAgreementManager.IsInitialized ? ConsentError.None : (await UserAgreementManager.InitializeAsync()).ErrorCode)
        {
            case ConsentError.Fatal or ConsentError.Timeout:
                StartupDialog.ShowFatal();
                return false;
            case ConsentError.Cancelled:
                StartupDialog.ReloadTitle();
                return false;
            case ConsentError.NetworkNotConnected:
                StartupDialog.Show("Network_Check_Popup_Title", "Network_Check_Popup_Desc", StartupDialog.ReloadTitle);
                return false;
            default:
                return true;
        }
    }

    private static async Task InitNotifications()
    {
        try
        {
            await NotificationManager.Instance.Init();
        }
        catch (Exception error)
        {
            // The game plays just as well without its reminder.
            HostLog.Exception(error, nameof(NotificationManager));
        }
    }

    private static async Task<bool> CheckUMPATT()
    {
        await UserAgreementManager.UmpService.ShowConsentFormIfRequiredAsync();
        await UserAgreementManager.AttService.RequestAttIfRequiredAsync();
        return true;
    }

    private async Task Init()
    {
        StartRoutine(CorLoadingText());
        BindLoginPanel();
        if (Package.IsTryLogout)
        {
            LoadingManager.Instance?.HideLoading();
        }

        versionText?.Text = Util.GetGameVersion();
        await MainLoop.Delay(SettleSeconds);
        if (!await InitConsent())
        {
            return;
        }

        await InitNotifications();
        await CheckUMPATT();
        InitializeAppsFlyer();
        // The steps that talk to the servers say so when they take long.
        foreach (var step in new Func<Task<bool>>[]
                 {
                     InitLocalization, InitTableDatas, CheckVersion, () => WhileWaiting(InitTarvexPackage),
                     () => WhileWaiting(LoadUserData), LoadComplete,
                 })
        {
            task.Enqueue(step);
        }

        await RunSteps();
    }

    private async Task RunSteps()
    {
        var goesOn = true;
        while (goesOn && !IsDestroyed && task.TryDequeue(out var step))
        {
            goesOn = await step();
        }
    }

    private void InitializeAppsFlyer()
    {
        var client = Services.Get<IAttributionClient>();
        var consent = UserAgreementManager.UmpService;
        client.Initialize(_appsFlayerDevKey, _appsFlayerAppId);
        client.SetDebug(!TarvexConfig.Env.IsProduction);
        if (OperatingSystem.IsIOS())
        {
            client.WaitForTrackingAuthorization(TrackingWaitSeconds);
        }

        client.EnableTcfDataCollection(true);
        client.SetConsentData(consent.IsGdprRequired()
            ? AttributionConsent.ForGdprUser(consent.ConsentResult.CanShowAds, consent.ConsentResult.CanShowPersonalizedAds)
            : AttributionConsent.ForNonGdprUser());
        client.Start();
    }

    private IEnumerator<Wait> CorLoadingText()
    {
        for (var tick = 0; ; tick++)
        {
            // Looked up each time, since the language is chosen while this runs.
            loadingText.Text = LocalizationManager.Instance.GetLocalization(loadingKey) + new string('.', tick % MostDots + 1);
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
