/*
 * Answers the tracking questions with fixed values and raises an event when the authorisation
 * differs from the one last recorded. Initialize records the first value in host-local state that
 * instances share, while the subscribers belong to each instance. A request compares with that
 * record, so its outcome depends on Initialize having run.
 */
namespace Tarvex.Policies.UserAgreement.Att;

/// <summary>Tracking authorisation. This platform has no prompt, so tracking always counts as authorised.</summary>
public sealed class AppTrackingTransparencyService
{
    private Action<bool>? _onTrackingAuthorizationChanged;

    public event Action<bool>? TrackingAuthorizationChanged
    {
        add => _onTrackingAuthorizationChanged = Handlers.AddOnce(_onTrackingAuthorizationChanged, value);
        remove => _onTrackingAuthorizationChanged -= value;
    }

    public bool IsTrackingAuthorized => GetIsTrackingAuthorized();

    public bool IsAttRequired => Shared._isAttSupported;

    private static State Shared => HostLocal<State>.Value;

    public static bool GetIsAttSupported() => false;

    public static bool GetIsTrackingAuthorized() => true;

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Initialize()
    {
        var state = Shared;
        (state._isAttSupported, state._prevIsTrackingAuthorized) = (GetIsAttSupported(), GetIsTrackingAuthorized());
        UserAgreementVexLog.Verbose($"_isAttSupported = {state._isAttSupported}, _prevIsTrackingAuthorized = {state._prevIsTrackingAuthorized}");
    }

    /// <summary>With no prompt to wait for, the request is over at once, so two can never overlap.</summary>
    public Task<bool> RequestAttIfRequiredAsync()
    {
        OnTrackingAuthorizationChanged();
        return Task.FromResult(IsTrackingAuthorized);
    }

    private void OnTrackingAuthorizationChanged()
    {
        // After Initialize the record is true, equals the current value and no event is raised.
        // Before it the record is still false, so the first request raises the event with true.
        if (Shared._prevIsTrackingAuthorized == IsTrackingAuthorized)
        {
            UserAgreementVexLog.Verbose("Nothing changed.");
            return;
        }

        // Recorded before the handlers run, so a handler that makes another request finds nothing
        // changed and does not recurse.
        Shared._prevIsTrackingAuthorized = IsTrackingAuthorized;
        _onTrackingAuthorizationChanged?.Invoke(IsTrackingAuthorized);
    }

    private sealed class State
    {
        public bool _isAttSupported;
        public bool _prevIsTrackingAuthorized;
    }
}
