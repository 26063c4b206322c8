namespace Tarvex.CloudBackend;

/// <summary>The cloud backend's client as a whole.</summary>
public interface ICloudPlatform
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
