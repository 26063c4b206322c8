/*
 * Sets up the consent services and answers, from all of them together, whether personal data may
 * be collected. InitializeAsync creates the ad consent service, then the agreement service that
 * depends on it, and then waits for the first to initialise; the services are kept in one shared
 * State, which the other members read. Until that has succeeded, the policy pages only log an
 * error and the collection check answers false. The tracking service is the exception: it is
 * created on first use and needs no initialisation.
 */
using System.Net.NetworkInformation;
using Tarvex.Policies.UserAgreement.Att;
using Tarvex.Policies.UserAgreement.Define;
using Tarvex.Policies.UserAgreement.TarvexConsent;
using Tarvex.Policies.UserAgreement.TarvexConsent.Component;
using Tarvex.Policies.UserAgreement.Ump;
using Tarvex.Policies.UserAgreement.Utils;

namespace Tarvex.Policies.UserAgreement;

/// <summary>The entry of the consent module: ad consent, the studio's agreement, tracking, and the policy pages.</summary>
public static class UserAgreementManager
{
    private const string NotInitialized = "Not initialized!, Please call UserAgreement.InitializeAsync";
    private const string FormTemplate = "TarvexConsentForm";

    /// <summary>
    /// A service not yet created makes the pattern false rather than throwing. Both services can
    /// exist while this is still false, because they are stored before the ad consent service has
    /// finished initialising.
    /// </summary>
    public static bool IsInitialized => Shared is { _umpService.IsInitialized: true, _tarvexConsentService: not null };

    /// <summary>
    /// Throws only while the service has not been created; after a failed initialisation it is
    /// still handed out.
    /// </summary>
    public static IUserMessagingPlatformService UmpService => Shared._umpService ?? throw Misuse();

    public static TarvexConsentService TarvexConsentService => Shared._tarvexConsentService ?? throw Misuse();

    public static AppTrackingTransparencyService AttService => Shared._attService ??= new AppTrackingTransparencyService();

    /// <summary>
    /// Needs all three permissions at once. Where the GDPR applies, the agreement service answers
    /// true by itself, so tracking and ad consent decide there.
    /// </summary>
    public static bool IsPrivacyCollectionAuthorized
    {
        get
        {
            if (!IsInitialized)
            {
                UserAgreementVexLog.Verbose("Not initialized");
                return false;
            }

            var personalized = UmpService.ConsentResult.CanShowPersonalizedAds;
            // All three answers are fetched before they are combined, so the log line shows each
            // one even when the first is already false.
            var (tracking, agreed) = (AttService.IsTrackingAuthorized, TarvexConsentService.IsAuthorized());
            UserAgreementVexLog.Verbose(
                $"ATT_IsTrackingAuthorized: {tracking}, TarvexConsent_IsAuthorized: {agreed}, UMP_CanShowPersonalizedAds: {personalized}");
            return tracking && agreed && personalized;
        }
    }

    private static State Shared => HostLocal<State>.Value;

    /// <summary>Initialises with the default dialog. It never raises: the code says what went wrong.</summary>
    public static Task<InitResult> InitializeAsync(CancellationToken cancellationToken = default) =>
        InitializeAsync(CreateDefaultTarvexConsentForm, cancellationToken);

    /// <summary>
    /// The form is used only if no agreement service exists yet. On a retry after an attempt that
    /// got as far as creating one, the earlier form stays in use and this one is ignored.
    /// </summary>
    public static Task<InitResult> InitializeAsync(ITarvexConsentForm consentForm, CancellationToken cancellationToken = default) =>
        InitializeAsync(() => consentForm, cancellationToken);

    public static void ShowTermsOfService()
    {
        if (CheckInitialized())
        {
            TarvexNative.OpenURL(UserAgreementConfigAsset.Current.TermsOfServiceUri);
        }
    }

    /// <summary>Where the GDPR applies this reopens the consent form; elsewhere it opens the policy page.</summary>
    public static void ShowPrivacyPolicy()
    {
        if (!CheckInitialized())
        {
            return;
        }

        if (UmpService.IsGdprRequired())
        {
            // Not awaited: the method returns while the form may still be open.
            UmpService.ShowConsentFormAsync().ForgetAsync();
        }
        else
        {
            TarvexNative.OpenURL(UserAgreementConfigAsset.Current.PrivacyPolicyUri);
        }
    }

    private static async Task<InitResult> InitializeAsync(Func<ITarvexConsentForm> createForm, CancellationToken cancellationToken)
    {
        if (IsInitialized)
        {
            UserAgreementVexLog.Debug("UserAgreementManager is already initialized");
            return new InitResult(ErrorCode.None);
        }

        // The creation of the default form is inside the try as well, so a missing template comes
        // back as ErrorCode.Fatal instead of an exception.
        try
        {
            // Services left by a failed attempt are reused, so a retry after a timeout repeats
            // only the wait below and spawns no second dialog.
            var ump = Shared._umpService ??= new UserMessagingPlatformService(Shared._systemLocalizationService);
            // The ad consent service is passed on as the helper that tells whether the GDPR
            // applies, so it has to be created first.
            Shared._tarvexConsentService ??= new TarvexConsentService(createForm(), ump, new TarvexConsentStateStorage());
            await ump.InitializeAsync(cancellationToken);
            UserAgreementVexLog.Info("UserAgreementManager Successfully Initialized");
            return new InitResult(ErrorCode.None);
        }
        catch (Exception error)
        {
            // Matching is by type, derived types included: a TaskCanceledException counts as
            // Cancelled. Expected failures log a short warning, while anything unforeseen logs an
            // error with the full exception text, stack trace included.
            var (code, level, message) = error switch
            {
                OperationCanceledException => (ErrorCode.Cancelled, LogLevel.Warning, error.Message),
                NetworkInformationException => (ErrorCode.NetworkNotConnected, LogLevel.Warning, "Not Connected Network"),
                TimeoutException => (ErrorCode.Timeout, LogLevel.Warning, error.Message),
                _ => (ErrorCode.Fatal, LogLevel.Error, error.ToString()),
            };
            UserAgreementVexLog.Log(level, message);
            return new InitResult(code);
        }
    }

    private static ITarvexConsentForm CreateDefaultTarvexConsentForm()
    {
        var template = Resources.Load<Template>(FormTemplate) ?? throw new InvalidOperationException($"The template {FormTemplate} is missing.");
        var form = template.Spawn<TarvexConsentForm>();
        // The dialog needs its fonts and language before it is first shown; without them its texts
        // would stay as the template has them.
        form.Initialize(new FontAssetProvider(), Shared._systemLocalizationService);
        form.Owner.Active = false; // Or it would flash up for the rest of this frame.
        return form;
    }

    /// <summary>
    /// Logs instead of throwing, unlike the service properties, so a button wired to a policy page
    /// does nothing when pressed too early.
    /// </summary>
    private static bool CheckInitialized()
    {
        if (!IsInitialized)
        {
            UserAgreementVexLog.Error(NotInitialized);
        }

        return IsInitialized;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand on the right of a ??
    /// operator.
    /// </summary>
    private static InvalidOperationException Misuse() => UserAgreementVexLog.Fatal(new InvalidOperationException(NotInitialized));

    /// <summary>
    /// The localization service exists from the start because the ad consent service and the
    /// default dialog share it; the other fields stay null until first needed.
    /// </summary>
    private sealed class State
    {
        public readonly SystemLocalizationService _systemLocalizationService = new();
        public AppTrackingTransparencyService? _attService;
        public IUserMessagingPlatformService? _umpService;
        public TarvexConsentService? _tarvexConsentService;
    }
}
