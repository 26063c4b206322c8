using Rimfall.Startup;

namespace Rimfall.Platform;

/// <summary>A desktop has no online services to start.</summary>
public sealed class LocalOnlineServices : IOnlineServices
{
    public Task InitializeAsync(string environmentName) => Task.CompletedTask;
}
