namespace Rimfall.UI.Lobby;

/// <summary>A target with its own gas and brake, which steer the rider while the run's pedals are hidden.</summary>
public abstract class TutorialPedals : TutorialObject
{
    private const float SteeringPerSecond = 10;
    private const long VibrationMilliseconds = 5;

    [Authored] private UI_EventHandler rightButton = null!;
    [Authored] private UI_EventHandler leftButton = null!;

    private bool isGasPressed;
    private bool isBrakePressed;

    /// <summary>Acts on the pedals held this frame, and answers the steering they ask for: -1 brake, 1 gas.</summary>
    protected abstract float Steer(PlayerController rider, bool gas, bool brake);

    /// <summary>A pedal went down or came up.</summary>
    protected virtual void OnPedalMoved()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        leftButton.OnPointerDownHandler = () => SetPedal(leftButton, ref isBrakePressed, true);
        leftButton.OnPointerUpHandler = () => SetPedal(leftButton, ref isBrakePressed, false);
        rightButton.OnPointerDownHandler = () => SetPedal(rightButton, ref isGasPressed, true);
        rightButton.OnPointerUpHandler = () => SetPedal(rightButton, ref isGasPressed, false);
    }

    protected override void OnFrame()
    {
        if (InGameManager.Instance is { Player: { } rider } run)
        {
            var targetInput = Steer(rider, isGasPressed, isBrakePressed);
            run.MoveInput = Scalar.MoveTowards(run.MoveInput, targetInput, SteeringPerSecond * Clock.Delta);
        }
    }

    protected override void OnDisabled()
    {
        isGasPressed = isBrakePressed = false;
        if (InGameManager.Instance?.Player is { } rider && rider.Exists())
        {
            rider.MoveDonwOff();
        }
    }

    protected override void OnDestroyed()
    {
        leftButton.OnPointerDownHandler = leftButton.OnPointerUpHandler = null;
        rightButton.OnPointerDownHandler = rightButton.OnPointerUpHandler = null;
    }

    private void SetPedal(UI_EventHandler pedal, ref bool isPressed, bool pressed)
    {
        // A pedal held past the end of its step is still released, and must not restart the game under the next message.
        if (!IsRunning || CameraController.Instance is { IsCameraMoving: true })
        {
            return;
        }

        isPressed = pressed;
        pedal.Get<Animator>()?.Play(pressed ? "Down" : "Up");
        OnPedalMoved();
        if (pressed)
        {
            Vibration.Vibrate(VibrationMilliseconds);
        }
    }
}
