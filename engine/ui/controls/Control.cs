/*
 * Works out a control's state on demand from its own flag, the groups around it and the pointer
 * router, and turns it into a brightness that the painter multiplies into the tint.
 */
namespace Engine.UI;

/// <summary>Something the player operates. It shows its state by shading itself and its children.</summary>
public abstract class Control : UiComponent, IPointerHandler, IInteractable
{
    private const float HoveredShade = 1.07f;
    private const float PressedShade = 0.82f;
    private const float DeadShade = 0.55f;

    [Authored] public bool Interactable { get; set; } = true;

    [Authored] public bool Feedback { get; set; } = true;

    public bool IsInteractable => Interactable && UiGroup.AllowsInteraction(Owner);

    public bool IsPressed => HostLocal<PointerRouter>.Value.IsPressed(Owner);

    public bool IsHovered => HostLocal<PointerRouter>.Value.IsHovered(Owner);

    /// <summary>
    /// The first matching arm wins: pressed beats hovered, and a switched-off control ignores both.
    /// A blocking group does not select DeadShade.
    /// </summary>
    internal virtual float Shade => this switch
    {
        { Feedback: false } => 1,
        { Interactable: false } => DeadShade,
        { IsPressed: true } => PressedShade,
        { IsHovered: true } => HoveredShade,
        _ => 1,
    };
}
