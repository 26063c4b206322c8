using Tarvex.Marketings.TarvexAds.Utils;

namespace Tarvex.Marketings.TarvexAds;

/// <summary>Where the mediation reports the life of its ads, and asks the game to lock its view during a show.</summary>
public static class AdCallbacks
{
    public static event Action<bool>? OnInitializedEvent
    {
        add => Shared._onInitialized = Handlers.AddOnce(Shared._onInitialized, value);
        remove => Shared._onInitialized -= value;
    }

    public static AdHub Banner => HostLocal<AdHub>.Value;

    public static FullScreenAdHub Interstitial => HostLocal<FullScreenAdHub>.Value;

    public static RewardAdHub RewardVideo => HostLocal<RewardAdHub>.Value;

    private static State Shared => HostLocal<State>.Value;

    public static void OnInitialized(bool isSuccess) => ActionManager.Instance.Enqueue(Shared._onInitialized, isSuccess);

    public static void SetViewLockEvents(Action? onLockView, Action? onUnlockView) =>
        (Shared._onLockView, Shared._onUnlockView) = (onLockView, onUnlockView);

    public static void OnLockView() => Shared._onLockView?.Invoke();

    public static void OnUnlockView() => Shared._onUnlockView?.Invoke();

    private sealed class State
    {
        public Action<bool>? _onInitialized;
        public Action? _onLockView;
        public Action? _onUnlockView;
    }
}
