/*
 * Turns presses on the two pedals into steering, and shows the charge of the ultimate. The pointer
 * handlers only set two flags; Steer, run from OnFrame, reads them and moves the run's MoveInput
 * towards the result. Init attaches the handlers and OnDestroyed detaches them, while OnCreated
 * has to store the pedals' resting scales before a first press uses them.
 */
namespace Rimfall.UI.InGame;

// The two pedals, which steer and dive, and the ultimate button.
public sealed partial class UI_InGameScene
{
    /// <summary>
    /// MoveInput needs 0.1 seconds from 0 to full steering, and 0.2 from one side to the other.
    /// </summary>
    private const float SteeringPerSecond = 10;
    private const float PressedPedalScale = 0.95f;
    private const float PedalSeconds = 0.1f;
    private const long PedalVibrationMilliseconds = 5;

    [Authored] private UI_EventHandler brakeButton = null!;
    [Authored] private UI_EventHandler gasButton = null!;
    [Authored] private UiGroup pedalGroup = null!;
    [Authored] private UIButton characterSkillButton = null!;
    [Authored] private Image skillIcon = null!;
    [Authored] private Image skillFill = null!;
    [Authored] private Animator skillButtonAnim = null!;

    private bool isBrakePressed;
    private bool isGasPressed;

    /// <summary>Each pedal's own size, which a press shrinks a little and a release gives back.</summary>
    private (Vector3 Brake, Vector3 Gas) pedalScales;
    private float targetInput;

    private static bool IsIntro => CameraController.Instance is { IsCameraMoving: true };

    public void OnClickCharacterSkill() => Player?.ActiveCharacterSKill();

    public void ActiveCharacterSkill() => skillButtonAnim.FadeTo("UltUse");

    public void UpdateCharacterSkillSlider(float current, float max, bool tween)
    {
        var fraction = current / max;
        if (fraction >= 1)
        {
            skillButtonAnim.FadeTo("Ingame_Skill_Active");
        }

        skillFill.ShowFill(fraction, tween);
    }

    /// <summary>
    /// Scales from the stored resting size, not the present one, so quick repeated presses cannot
    /// shrink a pedal further. The flag is passed by reference so that both pedals share this
    /// method.
    /// </summary>
    private static void SetPedal(UI_EventHandler pedal, Vector3 scale, ref bool isPressed, bool pressed)
    {
        if (IsIntro)
        {
            return;
        }

        pedal.Owner.KillTweens();
        pedal.Owner.TweenScale(pressed ? scale * PressedPedalScale : scale, PedalSeconds);
        pedal.Get<Animator>()?.Play(pressed ? "Down" : "Up");
        isPressed = pressed;
        if (pressed)
        {
            Vibration.Vibrate(PedalVibrationMilliseconds);
        }
    }

    private void AttachPedals()
    {
        brakeButton.OnPointerDownHandler = () => SetPedal(brakeButton, pedalScales.Brake, ref isBrakePressed, true);
        brakeButton.OnPointerUpHandler = () => SetPedal(brakeButton, pedalScales.Brake, ref isBrakePressed, false);
        gasButton.OnPointerDownHandler = () => SetPedal(gasButton, pedalScales.Gas, ref isGasPressed, true);
        gasButton.OnPointerUpHandler = () => SetPedal(gasButton, pedalScales.Gas, ref isGasPressed, false);
    }

    private void DetachPedals()
    {
        brakeButton.OnPointerDownHandler = brakeButton.OnPointerUpHandler = null;
        gasButton.OnPointerDownHandler = gasButton.OnPointerUpHandler = null;
    }

    private void ShowControls(bool shown) =>
        brakeButton.Owner.Active = gasButton.Owner.Active = characterSkillButton.Owner.Active = shown;

    private void Steer(InGameManager run, PlayerController player)
    {
        // Out of reach during the intro, a pedal whose key is held all along goes down the moment the intro ends.
        pedalGroup.BlocksInput = !IsIntro;
        // With the pedals hidden, as in the tutorial, MoveInput and the dive keep whatever was set
        // last.
        if (!brakeButton.Owner.Active || !gasButton.Owner.Active)
        {
            return;
        }

        // Gas alone gives 1, brake alone -1. Both together cancel out to 0, which leaves that
        // combination free to mean a dive.
        targetInput = (isGasPressed ? 1 : 0) - (isBrakePressed ? 1 : 0);
        if (isGasPressed && isBrakePressed)
        {
            player.MoveDonw();
        }
        else
        {
            player.MoveDonwOff();
        }

        // Scaled by the frame time, so steering speed does not depend on the frame rate: a frame
        // of 0.02 seconds moves the input by at most 0.2.
        run.MoveInput = Scalar.MoveTowards(run.MoveInput, targetInput, SteeringPerSecond * Clock.Delta);
    }

    private void DrawUltimateIcon()
    {
        // The skill is looked up through the selected character; if either lookup fails, the icon
        // keeps its present sprite.
        var tables = TableDataManager.Instance;
        if (tables.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var character)
            && tables.TryGetSkillData(character.UltimateSkill, out var skill))
        {
            skillIcon.Sprite = Util.GetSprite(SpriteAtlasType.Icon, skill.Icon);
        }
    }
}
