/*
 * Holds attribution calls in memory so that they can be inspected: the last consent given, whether
 * Start was called, and a bounded queue of events. The remaining setup calls are accepted and have
 * no effect.
 */
using Tarvex.Analytics.EventLogging.Appsflyer;

namespace Rimfall.Platform;

/// <summary>Stands in for the attribution vendor: it keeps the consent and the latest events, and sends nothing anywhere.</summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    private const int MaxEvents = 256;

    /// <summary>
    /// Events exposes this queue itself, so a reader sees later events arrive and old ones drop
    /// out.
    /// </summary>
    private readonly Queue<(string Name, IReadOnlyDictionary<string, string> Values)> _events = new();

    /// <summary>
    /// Set by Start; Initialize leaves it false.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public AttributionConsent? Consent { get; private set; }

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<(string Name, IReadOnlyDictionary<string, string> Values)> Events => _events;

    public void Initialize(string developerKey, string? appId)
    {
    }

    public void SetDebug(bool isDebug)
    {
    }

    public void WaitForTrackingAuthorization(int timeoutSeconds)
    {
    }

    public void EnableTcfDataCollection(bool isEnabled)
    {
    }

    public void SetConsentData(AttributionConsent consent) => Consent = consent;

    public void Start() => IsInitialized = true;

    public void SetCustomerUserId(string userId)
    {
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        _events.Enqueue((eventName, values));
        // One event enters per call, so removing one is enough: the 257th pushes out the first.
        if (_events.Count > MaxEvents)
        {
            _events.Dequeue();
        }
    }
}
