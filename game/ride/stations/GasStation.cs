namespace Rimfall.Ride;

/// <summary>Refills a share of the tank.</summary>
public sealed class GasStation : Component, IInteractable
{
    [Authored] private float refuelAmount = 0.15f;

    public void Interact(PlayerController player) => player.Refuel(player.MaxHealth * refuelAmount, healText: true);
}
