using Tarvex.Marketings.TarvexAds.Utils;

namespace Tarvex.Marketings.TarvexAds;

/// <summary>The events of one kind of ad. Any thread may raise them; the handlers held at that moment run later, on the main thread.</summary>
public class AdHub
{
    private Action<bool>? _onLoaded;
    private Action? _onClicked;

    public event Action<bool>? OnLoadedEvent
    {
        add => _onLoaded = Handlers.AddOnce(_onLoaded, value);
        remove => _onLoaded -= value;
    }

    public event Action? OnClickedEvent
    {
        add => _onClicked = Handlers.AddOnce(_onClicked, value);
        remove => _onClicked -= value;
    }

    public void OnLoaded(bool isSuccess) => ActionManager.Instance.Enqueue(_onLoaded, isSuccess);

    public void OnClicked() => ActionManager.Instance.Enqueue(_onClicked);
}

/// <summary>The events of an ad that covers the screen.</summary>
public class FullScreenAdHub : AdHub
{
    private Action<bool>? _onDisplayed;
    private Action? _onDismissed;

    public event Action<bool>? OnDisplayedEvent
    {
        add => _onDisplayed = Handlers.AddOnce(_onDisplayed, value);
        remove => _onDisplayed -= value;
    }

    public event Action? OnDismissedEvent
    {
        add => _onDismissed = Handlers.AddOnce(_onDismissed, value);
        remove => _onDismissed -= value;
    }

    public void OnDisplayed(bool isSuccess) => ActionManager.Instance.Enqueue(_onDisplayed, isSuccess);

    public void OnDismissed() => ActionManager.Instance.Enqueue(_onDismissed);
}

/// <summary>The events of a rewarded video.</summary>
public sealed class RewardAdHub : FullScreenAdHub
{
    private Action? _onReceivedReward;

    public event Action? OnReceivedRewardEvent
    {
        add => _onReceivedReward = Handlers.AddOnce(_onReceivedReward, value);
        remove => _onReceivedReward -= value;
    }

    public void OnReceivedReward() => ActionManager.Instance.Enqueue(_onReceivedReward);
}
