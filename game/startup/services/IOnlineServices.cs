namespace Rimfall.Startup;

/// <summary>The core of the platform's online services.</summary>
public interface IOnlineServices
{
    Task InitializeAsync(string environmentName);
}
