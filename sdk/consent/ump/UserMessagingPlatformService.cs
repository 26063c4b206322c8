/*
 * Puts the vendor's callback-based consent client behind tasks and an event. InitializeAsync has
 * to succeed before a form can be shown. Outside GDPR countries and in the editor it succeeds
 * without starting the client, and both show methods then return false. Elsewhere they pass
 * through ShowAsync, which hands the client a callback and waits for it. ConsentResult allows
 * everything where the GDPR does not apply, whereas single queries such as CanShowAds go straight
 * to the client.
 */
using System.Net.NetworkInformation;
using Tarvex.Policies.UserAgreement.Utils;

namespace Tarvex.Policies.UserAgreement.Ump;

/// <summary>Wraps the ad-consent client, which is consulted only in GDPR regions.</summary>
public sealed class UserMessagingPlatformService : IUserMessagingPlatformService
{
    private readonly TimeSpan _timeoutForInit = TimeSpan.FromSeconds(10);
    private readonly ILocalizationService _localizationService;
    private Action<ConsentResult>? _onConsentChanged;

    public UserMessagingPlatformService(ILocalizationService localizationService)
    {
        _localizationService = localizationService;
        UserAgreementVexLog.Debug("System Country: " + localizationService.GetCountryCode());
    }

    public event Action<ConsentResult>? ConsentChanged
    {
        add
        {
            // The client has a single hook, so it is set for the first handler and reads the field
            // when it fires, which also reaches handlers added later. The status it passes is
            // ignored and ConsentResult is worked out afresh.
            if (_onConsentChanged is null)
            {
                Client.StatusChanged = _ => _onConsentChanged?.Invoke(ConsentResult);
            }

            _onConsentChanged = Handlers.AddOnce(_onConsentChanged, value);
        }

        remove => _onConsentChanged -= value;
    }

    public static bool IsVerboseLogEnabled => UserAgreementVexLog.LogLevel.HasFlag(LogLevel.Verbose);

    public bool IsInitialized { get; private set; }

    public ConsentResult ConsentResult => IsGdprRequired() ? new(CanShowAds(), CanShowPersonalizedAds()) : new(true, true);

    private static IConsentClient Client => Services.Get<IConsentClient>();

    public bool IsSystemCountryGdpr() => LocalizationUtils.IsGdprCountry(_localizationService.GetCountryCode());

    /// <summary>
    /// The country is tested first, so the client is not asked at all outside GDPR countries.
    /// </summary>
    public bool IsGdprRequired() => IsSystemCountryGdpr() && Client.IsGdprRequired;

    public bool CanShowAds() => Client.CanShowAds;

    public bool CanShowPersonalizedAds() => Client.CanShowPersonalizedAds;

    public bool IsConsentFormRequired() => Client.IsFormRequired;

    public bool IsConsentFormAvailable() => Client.IsFormAvailable;

    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        if (IsInitialized)
        {
            UserAgreementVexLog.Debug("Already initialized");
            return;
        }

        if (!IsSystemCountryGdpr() || TarvexConfig.Platform.IsEditor)
        {
            var reason = IsSystemCountryGdpr() ? "on Editor" : "with No GDPR Country System Setting.";
            UserAgreementVexLog.Debug($"Assume that initialization is successfully completed {reason}");
            IsInitialized = true;
            return;
        }

        // Fails at once when offline instead of letting the caller wait out the timeout.
        if (!Network.IsReachable)
        {
            throw new NetworkInformationException();
        }

        var status = await InitializeClientAsync(cancellationToken);
        // UNKNOWN raises nothing but leaves the service uninitialised, so callers should check
        // IsInitialized, and a later call tries again.
        IsInitialized = status != ConsentStatus.UNKNOWN;
        UserAgreementVexLog.Debug($"IsInitialized: {IsInitialized}, ConsentStatus: {status}");
    }

    /// <summary>
    /// This client callback carries no result, so closing the form is reported as true, which the
    /// plain Task hides from the caller.
    /// </summary>
    public Task ShowConsentFormAsync(CancellationToken cancellationToken = default) =>
        ShowAsync(onClosed => Client.ShowForm(() => onClosed(true)), cancellationToken);

    public Task<bool> ShowConsentFormIfRequiredAsync(CancellationToken cancellationToken = default) =>
        ShowAsync(onClosed => Client.ShowFormIfRequired(onClosed), cancellationToken);

    private async Task<ConsentStatus> InitializeClientAsync(CancellationToken cancellationToken)
    {
        var answer = new TaskCompletionSource<ConsentStatus>();
        // Linked so that the delay ends both when the caller cancels and when the finally block
        // stops it after an answer.
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var timeout = MainLoop.RealDelay((float)_timeoutForInit.TotalSeconds, wait.Token);
        try
        {
            Client.IsDebugLogging = IsVerboseLogEnabled;
            Client.Initialize(status =>
            {
                UserAgreementVexLog.Debug("Finish Init Process.");
                // An answer may arrive after the timeout; TrySetResult then completes a task
                // nobody awaits, without throwing.
                answer.TrySetResult(status);
            });
            // WhenAny does not throw for a cancelled delay, so both endings arrive here: the check
            // raises cancellation first, and what remains is ten seconds without an answer.
            if (await Task.WhenAny(answer.Task, timeout) == timeout)
            {
                cancellationToken.ThrowIfCancellationRequested();
                throw new TimeoutException();
            }

            return answer.Task.Result;
        }
        finally
        {
            wait.Cancel();
        }
    }

    private async Task<bool> ShowAsync(Action<Action<bool>> show, CancellationToken cancellationToken)
    {
        if (!IsInitialized)
        {
            UserAgreementVexLog.Error("Not initialized, call InitializeAsync first");
            return false;
        }

        if (!IsSystemCountryGdpr() || TarvexConfig.Platform.IsEditor)
        {
            UserAgreementVexLog.Debug(IsSystemCountryGdpr() ? "Not supported on Editor." : "Skip Showing. System Country is not GDPR");
            return false;
        }

        try
        {
            var closed = new TaskCompletionSource<bool>();
            // Cancelling ends only the wait. The form is not closed, and its later callback is
            // ignored by TrySetResult.
            using var registration = cancellationToken.Register(() => closed.TrySetCanceled());
            show(wasShown =>
            {
                UserAgreementVexLog.Verbose("Complete Show Form.");
                closed.TrySetResult(wasShown);
            });
            return await closed.Task;
        }
        catch (OperationCanceledException)
        {
            UserAgreementVexLog.Debug("Operation Canceled.");
        }
        catch (Exception error)
        {
            UserAgreementVexLog.Error(error.ToString());
        }

        // Reached after a cancellation or a failure, which are only logged, so the caller cannot
        // tell them from a form that was not shown.
        return false;
    }
}
