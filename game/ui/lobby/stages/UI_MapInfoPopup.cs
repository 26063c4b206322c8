/*
 * Presents the stage behind a map node and selects it for the next run. Show stores the node,
 * slides the panel in and fills it with either sub-missions or rewards, depending on the player's
 * record. The slots come from three pools that are hidden on each Show and then refilled. Close
 * sends the map back, slides the panel out and only then lets the base class close.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The panel that slides in beside a tapped node: what the stage asks, and what it gives.</summary>
public sealed class UI_MapInfoPopup : UI_BasePopup
{
    private const float SlideSeconds = 0.2f;

    // The panel reaches this far past the screen's edge, so that the slide's overshoot opens no gap.
    private static readonly Vector2 ShownPosition = new(150, 0);

    [Authored] private UiRect infoPanelRect = null!;
    [Authored] private Image landscapeImage = null!;
    [Authored] private Image modeIcon = null!;
    [Authored] private Label modeTitleText = null!;
    [Authored] private Label winConditionText = null!;
    [Authored] private Label stageDescText = null!;

    /// <summary>Explains the modes whose stages have no description.</summary>
    [Authored] private Label modeNoteText = null!;
    [Authored] private SceneObject rewardGO = null!;
    [Authored] private LocalizationText rewardCaption = null!;
    [Authored] private UI_ItemSlot rewardSlotTemplate = null!;
    [Authored] private UI_PartsSlot rewardPartsTemplate = null!;
    [Authored] private SceneObject submissionGO = null!;
    [Authored] private UI_Submission submissionTemplate = null!;
    [Authored] private SceneObject infinityGO = null!;
    [Authored] private Label bestScoreText = null!;
    [Authored] private UIButton startButton = null!;

    private readonly List<UI_ItemSlot> rewardSlots = [];
    private readonly List<UI_PartsSlot> partsSlots = [];
    private readonly List<UI_Submission> submissions = [];
    /// <summary>
    /// Where the panel rests out of sight. Show sets it and Close slides back to it, so Show has to
    /// come first.
    /// </summary>
    private Vector2 infoPanelInitPos;
    private UI_MapMovement? mapMovement;

    public override bool IsDontTouchField => true;

    public Data.Map? MapData { get; private set; }

    private static TableDataManager Tables => TableDataManager.Instance;

    public void Show(Data.Map map, UI_MapMovement mover)
    {
        MapData = map;
        mapMovement = mover;
        // A node with an unknown stage stops here: MapData and the mover are already the new ones,
        // but the selection and the drawn contents stay as they were.
        if (!Tables.TryGetStageData(map.StageId, out var stage))
        {
            return;
        }

        // Measured from the panel on each Show: one 600 wide hides at (600, 0).
        infoPanelInitPos = new Vector2(infoPanelRect.Width, 0);
        Slide(ShownPosition, Ease.OutBack);
        DrawHeading(stage);
        UserDataManager.SetSelectedStage(map.StageId);

        var isInfinity = stage.StageMode == StageMode.Infinity;
        // The endless stage has neither a goal nor a description here; the best distance takes
        // their place.
        winConditionText.Owner.Active = stageDescText.Owner.Active = !isInfinity;
        infinityGO.Active = isInfinity;
        LobbyScreens.ShowBestDistance(bestScoreText);

        // A race pays by place, and a stage without sub-missions has nothing else to show, cleared or not.
        var record = UserDataManager.GetMapData(map.Id);
        submissionGO.Active = record.isClear && !isInfinity && stage.StageMode != StageMode.Racing && stage.Submission.Length > 0;
        // One of the two blocks is on, never both. A stage with sub-missions that is not yet
        // cleared still shows its first-clear rewards.
        rewardGO.Active = !submissionGO.Active;
        // Emptied before the branch, because each branch fills only some of the pools and would
        // leave the other's slots on show.
        rewardSlots.HideSlots(rewardSlotTemplate);
        partsSlots.HideSlots(rewardPartsTemplate);
        submissions.HideSlots(submissionTemplate);
        if (submissionGO.Active)
        {
            DrawSubmission(stage, record);
        }
        else
        {
            DrawReward(stage);
        }
    }

    /// <summary>The popup counts as open until it has slid out.</summary>
    public override void Close()
    {
        mapMovement?.MoveSaveMapPosition();
        // base.Close is passed as the completion step, not called here, so the slide is seen to
        // its end.
        Slide(infoPanelInitPos, Ease.InBack).OnComplete(base.Close);
    }

    public void OnClickStartButton() => LobbyScreens.OpenBikes();

    public void OnClickPartsSlot(UI_PartsSlot slot)
    {
        if (slot.PartsData is { } part)
        {
            UIManager.Instance.OpenPopup<UI_PartsInfomationPopup>()?.Show(part, false);
        }
    }

    protected override void OnAwake() => startButton.onClick += OnClickStartButton;

    private Tween Slide(Vector2 to, Ease ease)
    {
        // Stops a slide still under way, so that two tweens do not pull the panel to different
        // places. The new one starts from wherever the panel stands.
        infoPanelRect.Owner.KillTweens();
        return infoPanelRect.TweenAnchoredMove(to, SlideSeconds).Eased(ease).Unscaled();
    }

    private void DrawHeading(Data.Stage stage)
    {
        var texts = LocalizationManager.Instance;
        modeIcon.Sprite = Util.GetMapSprite(stage.StageMode);
        modeTitleText.Text = texts.GetLocalization(stage.StageMode.ToString());
        stageDescText.Text = Tables.GetStageDesc(stage.Id);
        // Racing looks up Lobby_Note_Racing and Stunt Lobby_Note_Stunt. Other modes get an empty
        // text, which also clears the note of the stage shown before.
        modeNoteText.Text = stage.StageMode is StageMode.Racing or StageMode.Stunt
            ? texts.GetLocalization($"Lobby_Note_{stage.StageMode}")
            : "";
        // Only the first background is used. With an empty list or an unknown id the picture is
        // left as it is.
        if (stage.BackgroundId is [var id, ..] && Tables.TryGetBackground(id, out var landscape))
        {
            landscapeImage.Sprite = Util.GetSprite(SpriteAtlasType.Dialog, $"Dialog_{landscape.BackgroundName}");
        }
    }

    private void DrawReward(Data.Stage stage)
    {
        // Race prizes come from a table of their own, so the first-clear rewards below are
        // skipped. If the race has no row there, only the caption is set.
        if (stage.StageMode == StageMode.Racing)
        {
            rewardCaption.SetText("Lobby_PlaceRewards");
            if (Tables.TryGetRacingStageData(stage.Id, out var race))
            {
                foreach (var prize in Util.GetRequireItems(race.RacingReward, race.RacingRewardValue))
                {
                    GetRewardSlot().Set(prize.itemId, prize.itemValue);
                }
            }

            return;
        }

        rewardCaption.SetText(stage.FirstClearReward.Length > 0 ? "Lobby_FirstClearRewards" : "Lobby_RewardsByScore");
        foreach (var reward in Util.GetRequireItems(stage.FirstClearReward, stage.FirstClearRewardValue).OrderBy(item => item.itemId))
        {
            // The parts table decides the kind of slot: an id it does not know is drawn as an
            // ordinary item with its amount.
            if (!Tables.TryGetPartsData(reward.itemId, out var row))
            {
                GetRewardSlot().Set(reward.itemId, reward.itemValue);
                continue;
            }

            // A part's slot carries no amount, so a reward of three parts makes three slots, where
            // three of an ordinary item make one.
            for (var i = 0; i < reward.itemValue; i++)
            {
                var slot = GetPartsSlot();
                // Made up for display only, at Normal grade and level 0; nothing is added to the
                // player's parts.
                slot.Set(new PartsData { id = row.Id, partsType = row.PartsType, grade = ItemGrade.Normal, level = 0 });
                // Assigned, not added, so a reused slot does not open the part's popup twice.
                slot.OnClickPartsSlotEvent = OnClickPartsSlot;
            }
        }
    }

    /// <summary>The reward at a position is for clearing that many sub-missions, whichever they are.</summary>
    private void DrawSubmission(Data.Stage stage, MapData record)
    {
        var cleared = record.submissionDatas.Where(mission => mission.isClear).Select(mission => mission.id).ToList();
        // The two reward arrays are read at the same index, so they need at least as many entries
        // as Submission, or this throws.
        for (var i = 0; i < stage.Submission.Length; i++)
        {
            // The tick goes by id, the reward below by count. With missions 7, 8 and 9 and only 9
            // cleared, the third line is ticked but the first reward is disabled.
            GetSubmission().Set(stage.Submission[i], cleared.Contains(stage.Submission[i]));
            var slot = GetRewardSlot();
            slot.Set(stage.SubmissionReward[i], stage.SubmissionRewardValue[i]);
            slot.SetStar(i + 1);
            // With two missions cleared, positions 0 and 1 are disabled, which are the rewards
            // with stars 1 and 2.
            slot.Disable(i < cleared.Count);
        }
    }

    private UI_ItemSlot GetRewardSlot() => rewardSlots.TakeSlot(rewardSlotTemplate);

    private UI_PartsSlot GetPartsSlot()
    {
        var slot = partsSlots.TakeSlot(rewardPartsTemplate);

        // Both kinds share a row, where the parts come last.
        slot.Owner.MoveToLast();
        return slot;
    }

    private UI_Submission GetSubmission() => submissions.TakeSlot(submissionTemplate);
}
