namespace Tarvex.Policies.UserAgreement.Ump;

/// <summary>The player's consent to ads.</summary>
public interface IUserMessagingPlatformService : IGdprHelper
{
    event Action<ConsentResult>? ConsentChanged;

    bool IsInitialized { get; }

    ConsentResult ConsentResult { get; }

    Task InitializeAsync(CancellationToken cancellationToken = default);

    Task ShowConsentFormAsync(CancellationToken cancellationToken = default);

    Task<bool> ShowConsentFormIfRequiredAsync(CancellationToken cancellationToken = default);

    bool CanShowAds();

    bool CanShowPersonalizedAds();

    bool IsConsentFormRequired();

    bool IsConsentFormAvailable();
}

/// <summary>Tells whether the GDPR consent takes the place of the studio's own agreement.</summary>
public interface IGdprHelper
{
    bool IsGdprRequired();
}

/// <summary>What the consent allows.</summary>
public readonly record struct ConsentResult(bool CanShowAds, bool CanShowPersonalizedAds);
