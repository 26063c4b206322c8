namespace Rimfall.Foundation;

/// <summary>
/// Makes the toggle of its object grow when on and shrink when off, and calls the template's methods for each
/// state.
/// </summary>
public sealed class ToggleAssist : Component
{
    private const float ScaleSeconds = 0.4f;

    [Authored] private SceneObject? transformScale;
    [Authored] private float sizeOn = 1.06f;
    [Authored] private float sizeOff = 0.96f;
    [Authored] private List<MethodCall> eventIsOn = [];
    [Authored] private List<MethodCall> eventIsOff = [];

    protected override void OnCreated()
    {
        var toggle = Require<Toggle>();
        Apply(toggle.IsOn);
        toggle.Changed += Apply;
    }

    private void Apply(bool isOn)
    {
        (isOn ? eventIsOn : eventIsOff).ForEach(static call => call.Invoke());
        transformScale?.KillTweens();
        transformScale?.TweenScale(isOn ? sizeOn : sizeOff, ScaleSeconds).Eased(Ease.OutBack);
    }
}
