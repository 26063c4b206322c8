namespace Tarvex.Policies.UserAgreement.TarvexConsent;

/// <summary>The dialog that asks for the studio's agreement.</summary>
public interface ITarvexConsentForm
{
    /// <summary>The outcome of the last showing.</summary>
    TarvexConsentState ConsentState { get; }

    Task ShowAsync(CancellationToken cancellationToken = default);

    void OnSubmit();
}
