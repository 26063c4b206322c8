/*
 * Prepares an endless run. Show selects the Infinity stage, then draws the best distance and the
 * reward icons; the play button only enters the run, so it relies on the selection Show has made.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The way onto the endless road, with the best distance so far and what a run can earn.</summary>
public sealed class UI_InfinityModePopup : UI_BasePopup
{
    [Authored] private Label bestScoreText = null!;
    [Authored] private SceneObject rewardGO = null!;
    [Authored] private UI_ItemSlot rewardSlotTemplate = null!;
    [Authored, RowIds(typeof(Data.Item))] private int[] rewards = [101, 312, 400];
    [Authored] private UIButton playButton = null!;

    private readonly List<UI_ItemSlot> rewardSlots = [];

    public override bool IsDontTouchField => true;

    public void Show()
    {
        // Without stage data the earlier selection stays and nothing is drawn.
        if (!TableDataManager.Instance.TryGetStageDatas(out var stages))
        {
            return;
        }

        // First throws if no stage has the Infinity mode, so the table must hold one.
        UserDataManager.SetSelectedStage(stages.First(stage => stage.StageMode == StageMode.Infinity).Id);
        LobbyScreens.ShowBestDistance(bestScoreText);
        DrawReward();
    }

    public void OnClickStartButton() => LoadingIngame().Forget();

    protected override void OnAwake() => playButton.onClick += OnClickStartButton;

    private static Task LoadingIngame() => LobbyScreens.EnterRun();

    private void DrawReward()
    {
        rewardGO.Active = true;
        // The slots are reused, so the old ones are hidden before the list is drawn again.
        rewardSlots.HideSlots(rewardSlotTemplate);
        foreach (var itemId in rewards)
        {
            GetRewardSlot().Set(itemId, 0);
        }
    }

    private UI_ItemSlot GetRewardSlot() => rewardSlots.TakeSlot(rewardSlotTemplate);
}
