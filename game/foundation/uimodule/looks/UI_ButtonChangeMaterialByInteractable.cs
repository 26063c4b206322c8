namespace Kestrun.UIModule;

/// <summary>Draws a button in another look, grey by default, while it is not interactable.</summary>
public class UI_ButtonChangeMaterialByInteractable : ButtonGraphicsLook
{
    [Authored] private Look applyMaterial = Look.Grey;

    protected override void Apply(bool state)
    {
        foreach (var widget in FindGraphics())
        {
            widget.Look = state ? Look.Normal : applyMaterial;
        }
    }
}
