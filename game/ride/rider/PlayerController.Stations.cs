/*
 * Watches for stations around the rider and uses one when the rider draws level with it.
 * DetectInteractable keeps the nearest station in currentInteractable and, when that changes to a
 * new one, starts a routine in approachCor. The routine waits for the rider's X to reach the
 * station's and then interacts. Starting an approach stops the one before, so two never wait at
 * once.
 */
namespace Rimfall.Ride;

// Finding roadside stations, and using each as the rider passes it.
public partial class PlayerController
{
    private readonly List<Collider> nearbyStations = [];

    [Authored] private float interactionRadius = 3;
    [Authored] private LayerMask interactableLayer;

    private IInteractable? currentInteractable;
    private Routine? approachCor;

    public void StartApproachToRepairShop(SceneObject station)
    {
        Stop(ref approachCor);
        approachCor = StartRoutine(SlowdownAndMoveTowardsRepairShop(station.Position));
    }

    public void ExitRepairShop(RepairShop? repairShop) => Stop(ref approachCor);

    private void Stop(ref Routine? routine)
    {
        if (routine is not null)
        {
            StopRoutine(routine);
            routine = null;
        }
    }

    private void DetectInteractable()
    {
        var position = Owner.Position.XY();
        PhysicsQuery.Circle(position, interactionRadius, interactableLayer, nearbyStations);
        SceneObject? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var station in nearbyStations)
        {
            var distance = Vector2.Distance(position, station.Owner.Position.XY());
            if (distance < nearestDistance)
            {
                nearest = station.Owner;
                nearestDistance = distance;
            }
        }

        var previous = currentInteractable;
        // Becomes null once no station is in range, so a station that is left and met again counts
        // as new.
        currentInteractable = nearest?.Get<IInteractable>();
        if (currentInteractable is not null && currentInteractable != previous)
        {
            StartApproachToRepairShop(nearest!);
        }
    }

    /// <summary>
    /// Waits without steering or braking. The target is fixed at the start, but the station used is
    /// whatever currentInteractable holds on arrival.
    /// </summary>
    private IEnumerator<Wait> SlowdownAndMoveTowardsRepairShop(Vector3 target)
    {
        while (Owner.Position.X < target.X)
        {
            yield return Wait.Frame;
        }

        if (InGameManager.Instance is not { IsEnd: true })
        {
            currentInteractable?.Interact(this);
        }
    }
}
