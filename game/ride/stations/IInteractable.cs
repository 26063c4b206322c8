namespace Rimfall.Ride;

/// <summary>A roadside station, which acts on the rider once as it passes.</summary>
public interface IInteractable
{
    void Interact(PlayerController player);
}
