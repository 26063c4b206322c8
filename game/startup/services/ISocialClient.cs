namespace Rimfall.Startup;

/// <summary>The vendor's social-network client.</summary>
public interface ISocialClient
{
    bool IsInitialized { get; }

    /// <summary>The second callback is told whenever the client hides or shows the game.</summary>
    void Initialize(Action onInitComplete, Action<bool> onHide);

    void ActivateApp();
}
