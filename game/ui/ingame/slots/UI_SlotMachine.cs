/*
 * Reveals a result that TryDraw has already settled and pays the rider for it. Show resets the
 * reels, has TryDraw fill machineResult and winItem, hands out the symbols and opens the machine,
 * after which Play runs. Play starts the reels one after another, and a reel that comes to rest
 * calls Reveal through OnEndEvent. Reward counts machineResult and not resultList, so the payout
 * does not depend on how far the animations have come.
 */
namespace Rimfall.UI.InGame;

/// <summary>The slot machine that pops up over the rider. The draw is decided first; this file reveals it and pays.</summary>
public sealed partial class UI_SlotMachine : Component
{
    private const float ClosedScale = 0.3f;
    private const float OpenSeconds = 0.3f;
    private const float SpinSeconds = 0.7f;
    private const float PayoutDelay = 1;
    private const float CloseDelay = 0.5f;
    private const float HoverHeight = 2.5f;
    private const float FollowPerSecond = 20;
    private const float BoostSeconds = 0.8f;
    private const float JackpotFactor = 1.5f;

    /// <summary>How many reels must show the winning symbol for a payout.</summary>
    [Authored] private int INT_SUCCESS_COUNT = 2;
    [Authored] private List<UI_SlotMachineSlot> rewardSlots = [];

    /// <summary>The symbols revealed so far.</summary>
    private readonly List<int> resultList = [];
    private SceneObject? target;
    private Data.SlotMachine? slotMachineData;

    public void Show(int id, SceneObject follow)
    {
        Owner.Active = true;
        // An earlier showing may still be opening, spinning or closing; its closing tween would
        // switch the machine off under the new one.
        Owner.KillTweens();
        StopAllRoutines();
        target = follow;
        resultList.Clear();
        rewardSlots.ForEach(static reel => reel.Owner.Active = false);
        if (!TableDataManager.Instance.TryGetSlotMachineData(id, out slotMachineData))
        {
            return;
        }

        if (!TryDraw(slotMachineData))
        {
            Owner.Active = false;
            return;
        }

        foreach (var (reel, symbol) in rewardSlots.Zip(machineResult))
        {
            reel.SetSlot(symbol);
        }

        Owner.LocalScale = new Vector3(ClosedScale);
        Owner.TweenScale(1, OpenSeconds).Eased(Ease.OutBack).OnComplete(() => StartRoutine(Play(slotMachineData)));
    }

    protected override void OnLateFrame()
    {
        if (target.Exists())
        {
            // The follow factor is 20 times the frame time: 0.4 for a frame of 0.02 seconds, and
            // held at 1 from 0.05 seconds on.
            this.Rect().StandOver(target.Position + new Vector3(0, HoverHeight, 0), Scalar.Clamp01(FollowPerSecond * Clock.Delta));
        }
    }

    private IEnumerator<Wait> Play(Data.SlotMachine row)
    {
        var symbols = machineDatas.ConvertAll(static symbol => symbol.id);
        // Zip ends with the shorter list, so a pattern of two marks on three reels leaves the
        // third one switched off.
        foreach (var (reel, symbol) in rewardSlots.Zip(machineResult))
        {
            reel.Owner.Active = true;
            reel.SetSlotImage(symbol, symbols);
            // Must be set before ResultAnimation, whose last moment calls it.
            reel.OnEndEvent = () => Reveal(reel);
            yield return Wait.Seconds(SpinSeconds);
            reel.ResultAnimation();
        }

        yield return Wait.Seconds(PayoutDelay);
        Reward(row);
        yield return Wait.Seconds(CloseDelay);
        Owner.KillTweens();
        Owner.TweenScale(ClosedScale, OpenSeconds).Eased(Ease.InBack).OnComplete(() => Owner.Active = false);
    }

    private void Reveal(UI_SlotMachineSlot reel)
    {
        resultList.Add(reel.ItemId);
        reel.Show();
        // IsUnusedLoser keeps a losing symbol from being drawn twice, so at a count of 2 just the
        // winning symbol gets past this. With winner 5 and reels 5, 3, 5, nothing lights up until
        // the third reel rests; then the first and third do.
        if (resultList.Count(symbol => symbol == reel.ItemId) >= INT_SUCCESS_COUNT)
        {
            rewardSlots.FindAll(other => other.IsShow && other.ItemId == winItem).ForEach(static winner => winner.SetActive());
        }
    }

    private void Reward(Data.SlotMachine row)
    {
        var matches = machineResult.Count(symbol => symbol == winItem);
        // Two or three matches can pay, provided they reach the required count and there is a
        // player to receive it.
        if (matches < INT_SUCCESS_COUNT || matches is not (2 or 3) || InGameManager.Instance?.Player is not { } player)
        {
            return;
        }

        var prize = (SlotMachineItem)winItem;
        // RewardType and RewardValue run in parallel: the prize's index in the first picks its
        // value in the second, or 0 past the end. A value of 20 pays 20 for two matches and 30 for
        // three.
        var value = row.RewardValue.ElementAtOrDefault(Array.IndexOf(row.RewardType, prize)) * (matches == 3 ? JackpotFactor : 1);
        if (prize == SlotMachineItem.Hp)
        {
            player.Refuel(value, healText: true);
        }
        else if (prize == SlotMachineItem.Boost)
        {
            player.Boost(BoostSeconds, value);
        }
    }
}
