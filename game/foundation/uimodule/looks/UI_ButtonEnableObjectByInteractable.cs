namespace Kestrun.UIModule;

/// <summary>Shows an object while the button is not interactable.</summary>
public sealed class UI_ButtonEnableObjectByInteractable : ButtonLook
{
    [Authored] private SceneObject goInteractable = null!;

    protected override void Apply(bool state) => goInteractable.Active = !state;
}
