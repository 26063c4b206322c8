namespace Tarvex.Analytics.EventLogging.Appsflyer;

/// <summary>The install-attribution vendor's client. It takes events before it is started, too.</summary>
public interface IAttributionClient
{
    /// <summary>True once <see cref="Start"/> has been called.</summary>
    bool IsInitialized { get; }

    void Initialize(string developerKey, string? appId);

    void SetDebug(bool isDebug);

    void WaitForTrackingAuthorization(int timeoutSeconds);

    void EnableTcfDataCollection(bool isEnabled);

    void SetConsentData(AttributionConsent consent);

    void Start();

    void SetCustomerUserId(string userId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
