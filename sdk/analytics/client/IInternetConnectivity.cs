namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Whether events can be delivered now, and when that becomes so again.</summary>
public interface IInternetConnectivity
{
    event Action? ConnectedEvent;

    bool IsConnected { get; }
}
