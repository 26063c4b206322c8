/*
 * Places a highlight over something and turns a press of its button into TouchButtonEvent, which
 * PanelTutorial sets for the step. Enabling the object starts the delay after which the button
 * appears. Once SetTarget has been called, OnFrame moves moveTransform along with the target until
 * Release forgets it.
 */
namespace Rimfall.UI.Lobby;

/// <summary>What a tutorial step points at: a highlight, perhaps with a button, perhaps following another object.</summary>
public class TutorialObject : Component
{
    /// <summary>What the <c>ObjectId</c> of a row names.</summary>
    [Authored] public int Id;
    [Authored] public SceneObject? objTouchToContinue;
    [Authored] public Animator? tutorialAnimation;

    [Authored] private UIButton? button;
    [Authored] private float buttonShowDelayTime;
    [Authored] private SceneObject? moveTransform;
    [Authored] private bool targetWorldMoveCanvas;
    [Authored] private UiRect? rectTransformMask;

    private SceneObject? targetTransform;
    private Routine? buttonDelay;

    /// <summary>What a press of the button does.</summary>
    public Action? TouchButtonEvent { get; set; }

    public void OnClickedButton() => TouchButtonEvent?.Invoke();

    public void Release()
    {
        targetTransform = null;
        Owner.Active = false;
    }

    public void SetTarget(SceneObject _target, bool _targetWorld)
    {
        targetTransform = _target;
        targetWorldMoveCanvas = _targetWorld;
        // Moves at once, so the highlight does not stay at its old place until the next frame.
        DoUpdateMoveTarget();
    }

    public void SetMaskSize(float _width) => rectTransformMask?.Width = _width;

    /// <summary>Only the whole seconds of the delay count, in game time.</summary>
    public void ShowButton(float _delayTime)
    {
        // An earlier delay left running could show the button before the new one is over.
        if (buttonDelay is not null)
        {
            StopRoutine(buttonDelay);
        }

        button?.Owner.Active = _delayTime <= 0;
        // A delay of 2.7 waits 2 seconds; 0.4 is floored to 0 and waits one frame.
        buttonDelay = _delayTime > 0 ? StartRoutine(ShowButtonAfter(MathF.Floor(_delayTime))) : null;
    }

    public void HideButton() => button?.Owner.Active = false;

    protected override void OnCreated() => button?.onClick += OnClickedButton;

    protected override void OnEnabled() => ShowButton(buttonShowDelayTime);

    protected override void OnFrame() => DoUpdateMoveTarget();

    protected virtual void DoUpdateMoveTarget()
    {
        // A target that is missing or destroyed leaves the highlight where it is.
        if (targetTransform.Exists())
        {
            var position = targetTransform.Position;
            moveTransform?.Position = targetWorldMoveCanvas ? Util.ConvertToScreenPosition(position).WithZ(0) : position;
        }
    }

    private IEnumerator<Wait> ShowButtonAfter(float seconds)
    {
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.Frame;
        button?.Owner.Active = true;
    }
}
