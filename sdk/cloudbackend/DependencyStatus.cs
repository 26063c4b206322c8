namespace Tarvex.CloudBackend;

/// <summary>Whether the cloud backend's client may be used on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
