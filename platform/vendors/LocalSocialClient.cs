using Rimfall.Startup;

namespace Rimfall.Platform;

/// <summary>Stands in for the social-network client; it answers at once and sends nothing.</summary>
public sealed class LocalSocialClient : ISocialClient
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitComplete, Action<bool> onHide)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }
}
