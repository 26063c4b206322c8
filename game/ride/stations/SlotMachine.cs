namespace Rimfall.Ride;

/// <summary>Opens the slot machine panel.</summary>
public sealed class SlotMachine : Component, IInteractable
{
    public void Interact(PlayerController player) => InGameManager.Instance?.UI_InGameScene?.ShowSlotMachine();
}
