namespace Rimfall.UI.InGame;

/// <summary>
/// The screen over a run. It keeps no game state but the pedals': everything it shows is pushed to it or read from the run.
/// This file sets it up and runs its frame.
/// </summary>
public sealed partial class UI_InGameScene : Component
{
    private const int SlotMachineRow = 1;

    [Authored] private SceneObject missionObject = null!;
    [Authored] private Image missionIcon = null!;
    [Authored] private Label missionText = null!;
    [Authored] private UIButton pauseButton = null!;
    [Authored] private UI_SlotMachine slotMachine = null!;

    private static PlayerController? Player => InGameManager.Instance?.Player is { } player && player.Exists() ? player : null;

    /// <summary>Runs once, after the rider has been set up; so the rider and the stage logic call the screen before this too.</summary>
    public void Init()
    {
        var run = InGameManager.Current;
        var player = run.Player!;
        if (TutorialManager.IsRunningTutorial)
        {
            HideForTutorial();
        }

        AttachPedals();
        player.OnPlayerFuelUpdate += UpdateFuelSlider;
        player.OnPlayerUltimateSkillManaUpdate += UpdateCharacterSkillSlider;

        ResetCombo();
        SetBossIndicator(false);
        ActiveFoundIt(false);
        skillSlotTemplate.Owner.Active = false;
        characterTexts.HideSlots(characterTextTemplate);
        playerStatus.Init();
        landingPerformance.Init();
        RemoveActions();

        DrawMission(run.StageMode);
        DrawUltimateIcon();
        FitFuelPanel(player.MaxHealth);
    }

    /// <summary>Hands the controls over at the end of the tutorial's lessons.</summary>
    public void OnTutorialUI() => ShowControls(true);

    public void OnClickPuaseButton() => UIManager.Instance.OpenPopup<UI_PuasePopup>()?.Show();

    public void ShowSlotMachine()
    {
        if (Player is { } player)
        {
            slotMachine.Show(SlotMachineRow, player.Owner);
        }
    }

    protected override void OnCreated()
    {
        pedalScales = (brakeButton.Owner.LocalScale, gasButton.Owner.LocalScale);
        frontSliderPos = fuelSlider.Rect().At;
        backSliderPos = boostSlider.Rect().At;
        pauseButton.onClick += OnClickPuaseButton;
        characterSkillButton.onClick += OnClickCharacterSkill;
    }

    protected override void OnFrame()
    {
        if (InGameManager.Instance is not { } run)
        {
            return;
        }

        if (Player is { } player)
        {
            Steer(run, player);
            if (!run.IsEnd)
            {
                DrawDistance(player.CurrentDistance);
            }
        }

        if (!run.IsEnd)
        {
            DrawTimer(run.Timer);
        }
    }

    protected override void OnLateFrame()
    {
        if (Player is { } player)
        {
            characterPanel.StandOver(player.Owner.Position);
        }
    }

    protected override void OnDestroyed()
    {
        DetachPedals();
        if (Player is { } player)
        {
            player.OnPlayerFuelUpdate -= UpdateFuelSlider;
            player.OnPlayerUltimateSkillManaUpdate -= UpdateCharacterSkillSlider;
        }
    }

    private void HideForTutorial()
    {
        ShowControls(false);
        missionObject.Active = false;
        timerText.Owner.Active = false;
        pauseButton.Owner.Active = false;
        ActiveStageGoalSlider(false);
    }

    private void DrawMission(StageMode mode)
    {
        missionIcon.Owner.Active = missionText.Owner.Active = mode != StageMode.Infinity;
        missionIcon.Sprite = Util.GetMapSprite(mode);

        // Empty for the modes that the stage descriptions do not cover.
        missionText.Text = TableDataManager.Instance.GetStageDesc(UserDataManager.GetSelectedStage());
    }
}
