namespace Rimfall.UI.InGame;

/// <summary>The boost panel: the bar, in seconds of boost, the step badge, and the red bar that shows what a hit took away.</summary>
public sealed class UI_PlayerStatus : Component
{
    private const string BoosterStepInAnimation = "booster_step_x{0}_in";
    private const string BoosterStepOutAnimation = "booster_step_x{0}_out";
    private const float BarPunch = 0.05f;
    private const float DrainCloseSeconds = 0.1f;

    [Authored] private Slider boostSlider = null!;
    [Authored] private Image damageBar = null!;
    [Authored] private SceneObject reviveObject = null!;
    [Authored] private Animator? anim;
    [Authored] private Animator boostStepAnim = null!;

    /// <summary>How long the red bar drains after the last hit.</summary>
    [Authored] private float time = 0.2f;

    private Routine? drain;
    private float current;

    private Animator Anim => anim ??= Require<Animator>();

    public void Init()
    {
        damageBar.FillAmount = 0;
        boostSlider.Value = 0;
        boostSlider.Max = TableDataManager.Instance.GetStuntMaxBoostTime();
    }

    public void ActiveBoost(bool active, int step)
    {
        Anim.FadeTo(active ? "Boost_Active" : "Boost_Active_Out");
        boostStepAnim.FadeTo(string.Format(CultureInfo.InvariantCulture, active ? BoosterStepInAnimation : BoosterStepOutAnimation, step));
    }

    public void UpdateBoostSlider(float seconds, bool tween) => boostSlider.ShowValue(seconds, tween, BarPunch);

    /// <summary>Takes the boost time that was left just before the hit. A hit during a drain only prolongs it.</summary>
    public void OnDamagedBoostSlider(float seconds)
    {
        current = 0;
        drain ??= StartRoutine(Drain(seconds));
    }

    public void ActiveCharacterSkill() => Anim.FadeTo("UltUse_Intro");

    protected override void OnCreated() => reviveObject.Active = false;

    protected override void OnDisabled() => drain = null;

    private IEnumerator<Wait> Drain(float seconds)
    {
        damageBar.FillAmount = seconds / boostSlider.Max;
        while (current < time)
        {
            current += Clock.Delta;
            damageBar.FillAmount -= Clock.Delta / boostSlider.Max;
            yield return Wait.Frame;
        }

        damageBar.KillTweens();
        damageBar.TweenFill(boostSlider.Normalized, DrainCloseSeconds).Eased(Ease.InBack).OnComplete(() => damageBar.FillAmount = 0);
        drain = null;
    }
}
