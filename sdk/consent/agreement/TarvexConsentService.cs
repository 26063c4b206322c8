/*
 * Decides whether the player must still agree to the studio's terms, and records the answer. Where
 * the GDPR applies, the stored agreement is not consulted and no form is required. Elsewhere the
 * form is shown, its outcome goes through SaveAgreement, and subscribers hear of it only if the
 * answer changed.
 */
using Tarvex.Policies.UserAgreement.Ump;

namespace Tarvex.Policies.UserAgreement.TarvexConsent;

/// <summary>The agreement to the studio's terms and privacy policy. Where the GDPR consent is required, that takes its place.</summary>
public sealed class TarvexConsentService(ITarvexConsentForm consentForm, IGdprHelper gdprHelper, TarvexConsentStateStorage stateStorage)
{
    public static event Action<TarvexConsentState>? ConsentChanged
    {
        add => Shared.Changed = Handlers.AddOnce(Shared.Changed, value);
        remove => Shared.Changed -= value;
    }

    private static Subscribers Shared => HostLocal<Subscribers>.Value;

    public bool IsAuthorized()
    {
        if (!gdprHelper.IsGdprRequired())
        {
            return LoadIsAgreed();
        }

        UserAgreementVexLog.Verbose("This Device is GDPR Required, bypassing the 'Quollen policy'.");
        return true;
    }

    public bool IsConsentFormRequired()
    {
        if (!gdprHelper.IsGdprRequired())
        {
            return !LoadIsAgreed();
        }

        UserAgreementVexLog.Debug("This Device is GDPR Required.");
        return false;
    }

    public async Task ShowConsentFormAsync(CancellationToken cancellationToken = default)
    {
        // TarvexConsentForm ends normally even when cancelled, with a refusal as its state. A
        // player who had agreed and cancels a reopened form is therefore saved as not agreed.
        await consentForm.ShowAsync(cancellationToken);
        SaveAgreement(consentForm.ConsentState);
    }

    /// <summary>Answers whether the form was shown, not whether the player agreed: ask <see cref="IsAuthorized"/>.</summary>
    public async Task<bool> ShowConsentFormIfRequiredAsync(CancellationToken cancellationToken = default)
    {
        if (!IsConsentFormRequired())
        {
            UserAgreementVexLog.Debug("Consent form is not required.");
            return false;
        }

        await ShowConsentFormAsync(cancellationToken);
        return true;
    }

    public void SaveAgreement(TarvexConsentState state)
    {
        // Only the answer is compared, not its time. A first refusal equals the empty store's
        // false, so it is neither saved nor announced; agreeing twice keeps the first record.
        if (LoadIsAgreed() == state.isAgreed)
        {
            UserAgreementVexLog.Verbose("Nothing Changed.");
            return;
        }

        // Saved before the event is raised, so a handler that asks the service again reads the
        // store after the change.
        stateStorage.Save([state]);
        Shared.Changed?.Invoke(state);
    }

    /// <summary>
    /// Records a refusal rather than deleting anything, and raises the event only if there was an
    /// agreement to withdraw.
    /// </summary>
    public void ClearAll() => SaveAgreement(new TarvexConsentState(false, Clock.Provider.GetUtcNow()));

    /// <summary>
    /// An empty store counts as not agreed.
    /// </summary>
    private bool LoadIsAgreed() => stateStorage.FindAll().Any(state => state.isAgreed);

    private sealed class Subscribers
    {
        public Action<TarvexConsentState>? Changed { get; set; }
    }
}
