namespace Kestrun.UIModule;

/// <summary>Draws a button in another look while a flag of its own is off.</summary>
public sealed class UI_ButtonChangeMaterialByBool : UI_ButtonChangeMaterialByInteractable
{
    [Authored] public bool isDefaultMaterial { get; set; } = true;

    protected override bool TrackedState => isDefaultMaterial;
}
