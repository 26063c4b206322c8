/*
 * Runs at most one show of each full-screen kind at a time, from the request to the game's
 * callback. A request is refused at once if no ad is ready or a show of its kind is running.
 * Otherwise BeginShow sets a new id, locks the view and subscribes the handlers common to both
 * kinds, the Show method adds its own, and the client is asked last, so that no report comes
 * before its handler. EndShow, reached from DisplayFailed or Hidden, unlocks the view, calls the
 * game, clears the id and drops the handlers still left.
 */
namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax;

// A show is a group of one-shot handlers under a fresh id; they all run on the main thread.
public sealed partial class MaxMediation
{
    /// <summary>
    /// Guid.Empty means that no show of the kind is running.
    /// </summary>
    private Guid _curInterstitialAdShowProcessId;
    private Guid _curRewardAdShowProcessId;

    public bool IsInInterstitialAdShowProcess => _curInterstitialAdShowProcessId != Guid.Empty;

    public bool IsInRewardAdShowProcess => _curRewardAdShowProcessId != Guid.Empty;

    public void ShowInterstitial(AdEventParams eventParams, Action? onClosed = null)
    {
        if (Refuses(CanShowInterstitial(), IsInInterstitialAdShowProcess, "interstitial"))
        {
            onClosed?.Invoke();
            return;
        }

        BeginShow(AdFormat.Interstitial, eventParams, () => onClosed?.Invoke());
        OnShowEvent(AdFormat.Interstitial, AdEvent.Hidden, _ =>
        {
            // The game's callback runs before the view is unlocked here, but after it when the
            // display failed.
            Guard.Run(onClosed);
            TarvexAdsVexLog.Info("Interstitial Ad, Closed");
            EndShow(AdFormat.Interstitial, null);
        });
        _client.Show(AdFormat.Interstitial, _interstitialAdUnitId);
    }

    public void ShowRewardVideo(AdEventParams eventParams, Action<bool>? onRewarded = null)
    {
        if (Refuses(CanShowRewardVideo(), IsInRewardAdShowProcess, "reward video"))
        {
            onRewarded?.Invoke(false);
            return;
        }

        // Shared by the two handlers below. Reports are handled in the order they were queued, so
        // a reward counts if it comes before Hidden; without one the game gets false.
        var isRewarded = false;
        BeginShow(AdFormat.Reward, eventParams, () => onRewarded?.Invoke(false));
        OnShowEvent(AdFormat.Reward, AdEvent.ReceivedReward, _ =>
        {
            isRewarded = true;
            TarvexAdsVexLog.Info("Reward Ad, Reward Granted");
        });
        OnShowEvent(AdFormat.Reward, AdEvent.Hidden, _ =>
        {
            TarvexAdsVexLog.Info("Reward Ad, Closed");
            EndShow(AdFormat.Reward, () => onRewarded?.Invoke(isRewarded));
        });
        _client.Show(AdFormat.Reward, _rewardVideoAdUnitId);
    }

    private static bool Refuses(bool canShow, bool isShowing, string kind)
    {
        if (!canShow || isShowing)
        {
            TarvexAdsVexLog.Warning(canShow ? $"Already showing {kind}" : $"Could not show {kind}");
        }

        return !canShow || isShowing;
    }

    /// <summary>
    /// Returns the field itself, so that callers can set the id as well as read it. Any format but
    /// Reward leads to the interstitial's field.
    /// </summary>
    private ref Guid ProcessIdOf(AdFormat format) =>
        ref format == AdFormat.Reward ? ref _curRewardAdShowProcessId : ref _curInterstitialAdShowProcessId;

    private void BeginShow(AdFormat format, AdEventParams eventParams, Action onFailed)
    {
        void Send(string outcome, string eventName, AdEventParams parameters)
        {
            TarvexAdsVexLog.Info($"{format} Ad, {outcome}");
            AdEventLogger.SendAdEventLog(eventName, AdTypeOf(format), parameters);
        }

        // The id comes first, because OnShowEvent subscribes under whatever id is current.
        ProcessIdOf(format) = Guid.NewGuid();
        AdCallbacks.OnLockView();
        OnShowEvent(format, AdEvent.DisplayFailed, report =>
        {
            Send("Show Failed", AdEventLogger.EventName_Failed, WithError(eventParams, report.ErrorInfo));
            EndShow(format, onFailed);
        });
        OnShowEvent(format, AdEvent.Displayed, _ => Send("Show Success", AdEventLogger.EventName_Show, eventParams));
        OnShowEvent(format, AdEvent.RevenuePaid, report =>
            Send("Revenue Paid", AdEventLogger.EventName_Completed, WithAdInfo(eventParams, report.AdInfo)));
        OnShowEvent(format, AdEvent.Clicked, _ => Send("Conversion", AdEventLogger.EventName_Conversion, eventParams));
    }

    // The game's callbacks are guarded: one that throws must not leave the show running for ever.
    private void EndShow(AdFormat format, Action? afterUnlock)
    {
        Guard.Run(AdCallbacks.OnUnlockView);
        Guard.Run(afterUnlock);
        // Unsubscribe needs the id after the field is cleared. As the clearing follows the
        // callback, the show still counts as running while the game's code runs.
        var id = ProcessIdOf(format);
        ProcessIdOf(format) = Guid.Empty;
        _disposableEventObserver.Unsubscribe(id);
    }

    private void OnShowEvent(AdFormat format, AdEvent what, Action<MaxSdkEventParams> handle)
    {
        // Two reports within a frame are both queued before the first can unsubscribe.
        var hasRun = false;
        _disposableEventObserver.Subscribe(ProcessIdOf(format), ShowEventName(format, what), (handler, arguments) =>
        {
            // A handler still queued when its show ended finds Guid.Empty or a newer show's id
            // here, and does nothing.
            if (handler.GroupId == ProcessIdOf(format) && !hasRun)
            {
                hasRun = true;
                handler.Unsubscribe?.Invoke();
                handle((MaxSdkEventParams)arguments[0]);
            }
        });
    }
}
