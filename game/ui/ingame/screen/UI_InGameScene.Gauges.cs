/*
 * Draws amounts as bars, by dividing current by maximum and handing the fraction to the shared
 * slider motion. Fuel arrives through the player event that Init subscribes to; the other values
 * are pushed in by callers. The fuel and boost sliders also trade places, between two positions
 * that OnCreated reads from the layout, so no swap may come before it.
 */
namespace Rimfall.UI.InGame;

// The fuel, boost, boss and goal bars, and the warnings that go with them.
public sealed partial class UI_InGameScene
{
    private const float HitBarAlpha = 0.2f;
    private const float HitBarSeconds = 0.2f;
    private const float SwapSeconds = 0.2f;
    private const int FrontSliderIndex = 4;
    private const int BackSliderIndex = 3;

    [Authored] private UI_PlayerStatus playerStatus = null!;
    [Authored] private float fuelPanelMinSize = 500;
    [Authored] private float fuelPanelMaxSize = 1000;
    [Authored] private float fuelMinAmount = 500;
    [Authored] private float fuelMaxAmount = 2000;
    [Authored] private UiRect fuelPanel = null!;
    [Authored] private Slider fuelSlider = null!;
    [Authored] private Image fuelHitBar = null!;
    [Authored] private Label fuelAmountText = null!;
    [Authored] private Slider boostSlider = null!;
    [Authored] private Slider bossHpSlider = null!;
    [Authored] private Slider stageGoalSlider = null!;
    [Authored] private Indicator bossIndicator = null!;
    [Authored] private SceneObject foundItObject = null!;
    [Authored] private SceneObject speedLine = null!;
    [Authored] private UI_HitFeedBack hitFeedback = null!;

    /// <summary>The low-fuel overlay.</summary>
    [Authored] private SceneObject hitFeedback2 = null!;

    private Vector2 frontSliderPos;
    private Vector2 backSliderPos;
    /// <summary>
    /// Null until the first update, so the first pair of numbers is always written.
    /// </summary>
    private (int Current, int Max)? shownFuel;

    /// <summary>
    /// Only the text is rounded, and it is rebuilt only when a rounded number changes. The bar
    /// follows the exact values: 499.6 of 1000 reads "500 / 1000" but fills 0.4996.
    /// </summary>
    public void UpdateFuelSlider(float current, float max, bool tween)
    {
        (int Current, int Max) fuel = (Scalar.RoundToInt(current), Scalar.RoundToInt(max));
        if (fuel != shownFuel)
        {
            shownFuel = fuel;
            fuelAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{fuel.Current} / {fuel.Max}");
        }

        UpdateSlider(fuelSlider, current, max, tween);
    }

    public void HitFeedback()
    {
        hitFeedback.PlayHitFeedback();
        // An earlier fade has to end before the alpha is set, or it would go on lowering the new
        // flash.
        fuelHitBar.KillTweens(complete: true);
        // Copies what the slider shows at this moment. If the loss has not been drawn yet, the
        // flash marks the length before the hit.
        fuelHitBar.FillAmount = fuelSlider.Value;
        fuelHitBar.Alpha = HitBarAlpha;
        fuelHitBar.TweenFade(0, HitBarSeconds).Eased(Ease.InBack);
    }

    public void ScreenFeedbackActive(bool active) => hitFeedback2.Active = active;

    public void ActiveBoost(bool active, int step)
    {
        playerStatus.ActiveBoost(active, step);
        speedLine.Active = active;
    }

    /// <summary>
    /// The amount of boost is drawn by playerStatus; this class uses boostSlider only for the swap
    /// with the fuel bar.
    /// </summary>
    public void UpdateBoostSlider(float seconds, bool tween) => playerStatus.UpdateBoostSlider(seconds, tween);

    public void OnDamagedBoostSlider(float seconds) => playerStatus.OnDamagedBoostSlider(seconds);

    public void ActiveBossHpSlider(bool active) => bossHpSlider.Owner.Active = active;

    public void UpdateBossHpSlider(float current, float max, bool tween) => UpdateSlider(bossHpSlider, current, max, tween);

    public void ActiveStageGoalSlider(bool active) => stageGoalSlider.Owner.Active = active;

    public void UpdateStageGoalSlider(float current, float max, bool tween) => UpdateSlider(stageGoalSlider, current, max, tween);

    public void ActiveFoundIt(bool active) => foundItObject.Active = active;

    public void SetBossIndicator(bool active) => bossIndicator.SetActive(active);

    /// <summary>
    /// Skipped while the indicator is hidden, after the run has ended or without a living player
    /// object. The distance is positive while the boss is ahead: a boss at 130 and a rider at 100
    /// give 30.
    /// </summary>
    public void UpdateBossIndicator(float bossX)
    {
        if (bossIndicator.Owner.Active && InGameManager.Instance is { IsEnd: false } && Player is { } player)
        {
            bossIndicator.SetDistanceText(bossX - player.CurrentDistance);
        }
    }

    public void OnBoostSlider() => ChangeSlider(boostSlider, fuelSlider);

    public void OnFuelSlider() => ChangeSlider(fuelSlider, boostSlider);

    public Vector2 GetFuelSlider() => (fuelSlider.Owner.Position + CameraRoot.Instance.MainCamera.Owner.Position).XY();

    private static void UpdateSlider(Slider slider, float current, float max, bool tween) => slider.ShowValue(current / max, tween);

    /// <summary>
    /// The sibling index changes at once, while the move takes SwapSeconds.
    /// </summary>
    private static void MoveSlider(Slider slider, Vector2 to, int siblingIndex)
    {
        slider.Owner.KillTweens(complete: true);
        slider.Rect().TweenAnchoredMove(to, SwapSeconds).Eased(Ease.InBack);
        slider.Owner.SiblingIndex = siblingIndex;
    }

    /// <summary>
    /// Both targets are fixed positions, not the sliders' present ones, so asking twice for the
    /// same order leaves the layout as it was.
    /// </summary>
    private void ChangeSlider(Slider front, Slider back)
    {
        MoveSlider(front, frontSliderPos, FrontSliderIndex);
        MoveSlider(back, backSliderPos, BackSliderIndex);
    }

    /// <summary>
    /// Maps the tank's size linearly to a width. With the defaults above, a tank of 1250 lies
    /// halfway between 500 and 2000, so the panel becomes 750 wide.
    /// </summary>
    private void FitFuelPanel(float tank) =>
        fuelPanel.Width = Scalar.Lerp(fuelPanelMinSize, fuelPanelMaxSize, Scalar.InverseLerp(fuelMinAmount, fuelMaxAmount, tank));
}
