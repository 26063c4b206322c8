/*
 * Tints the widgets that FindGraphics yields with one of two authored colours; the base look calls
 * Apply on the first frame and whenever TrackedState changes, and a subclass may supply another
 * state.
 */
namespace Kestrun.UIModule;

/// <summary>Recolours a button by whether it is interactable.</summary>
public class UI_ButtonChangeColorByInteractable : ButtonGraphicsLook
{
    [Authored] private Color interactableColor = Color.White;
    [Authored] private Color nonInteractableColor = new(0.5f, 0.5f, 0.5f, 1);
    [Authored] private bool _withoutSelf;

    public void ChangeColor(bool state)
    {
        foreach (var widget in FindGraphics(_withoutSelf))
        {
            widget.Color = state ? interactableColor : nonInteractableColor;
        }
    }

    protected override void Apply(bool state) => ChangeColor(state);
}
