namespace Tarvex.Policies.UserAgreement.Ump;

/// <summary>The vendor's ad-consent client. Its handlers may run on any thread.</summary>
public interface IConsentClient
{
    bool IsDebugLogging { set; }

    bool IsGdprRequired { get; }

    bool CanShowAds { get; }

    bool CanShowPersonalizedAds { get; }

    bool IsFormRequired { get; }

    bool IsFormAvailable { get; }

    /// <summary>The one hook for changes of the stored consent.</summary>
    Action<ConsentStatus>? StatusChanged { set; }

    /// <summary>Answers once, or never.</summary>
    void Initialize(Action<ConsentStatus> onInitialized);

    void ShowForm(Action onClosed);

    /// <summary>Answers whether the form was shown.</summary>
    void ShowFormIfRequired(Action<bool> onClosed);
}

/// <summary>The client's judgement of the stored consent.</summary>
public enum ConsentStatus
{
    UNKNOWN = 0,
    NOT_REQUIRED = 1,
    REQUIRED = 2,
    OBTAINED = 3,
}
