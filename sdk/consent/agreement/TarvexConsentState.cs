namespace Tarvex.Policies.UserAgreement.TarvexConsent;

/// <summary>An answer to the studio's agreement. The member names are those of the stored JSON.</summary>
public readonly record struct TarvexConsentState(bool isAgreed, DateTimeOffset agreedAt);
