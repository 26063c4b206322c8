namespace Kestrun.UIModule;

/// <summary>Recolours a button by a flag of its own.</summary>
public sealed class UI_ButtonChangeColorByBool : UI_ButtonChangeColorByInteractable
{
    [Authored] public bool isDefaultColor { get; set; } = true;

    protected override bool TrackedState => isDefaultColor;
}
