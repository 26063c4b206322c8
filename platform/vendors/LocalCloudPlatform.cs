using Tarvex.CloudBackend;

namespace Rimfall.Platform;

/// <summary>Stands in for the cloud backend's client, which here needs nothing from the device.</summary>
public sealed class LocalCloudPlatform : ICloudPlatform
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
