/*
 * Shows the skill button as fully charged and, on a press, starts the clock that DoUltimate
 * stopped and sets off the rider's skill.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The ultimate button with a full gauge.</summary>
public sealed class TutorialObject_CharacterSkill : TutorialObject
{
    private const float Punch = 0.04f;
    private const float PunchSeconds = 0.1f;
    private const float FillSeconds = 0.15f;

    [Authored] private UIButton characterSkillButton = null!;
    [Authored] private Animator skillButtonAnim = null!;
    [Authored] private Image skillFill = null!;

    public static void OnClickCharacterSkill()
    {
        if (InGameManager.Instance?.Player is { } rider)
        {
            Clock.Scale = 1;
            rider.ActiveCharacterSKill();
        }
    }

    public void UpdateCharacterSkillSlider(float value, float max, bool tween) => UpdateFill(skillFill, value, max, tween);

    protected override void OnCreated()
    {
        base.OnCreated();
        characterSkillButton.onClick += OnClickCharacterSkill;
    }

    /// <summary>
    /// Replaces the base version without calling it, so the button's show delay does not run here.
    /// A value of 1 out of 1 also plays the active animation.
    /// </summary>
    protected override void OnEnabled() => UpdateCharacterSkillSlider(1, 1, tween: true);

    private void UpdateFill(Image image, float value, float max, bool tween)
    {
        var ratio = value / max;
        if (ratio >= 1)
        {
            skillButtonAnim.FadeTo("Ingame_Skill_Active");
        }

        if (!tween)
        {
            image.FillAmount = ratio;
            return;
        }

        image.Owner.Punch(Punch, PunchSeconds).Unscaled();
        // Finishes a fill still under way, so the new one starts from that end value. The tweens
        // are unscaled because DoUltimate has stopped the clock.
        image.KillTweens(complete: true);
        image.TweenFill(ratio, FillSeconds).Eased(Ease.InBack).Unscaled();
    }
}
