namespace Rimfall.Ride;

/// <summary>A can of fuel dropped by a monster.</summary>
public sealed class FuelController : MagnetPickup
{
    private float fuelAmount;

    protected override float WaitSeconds => 0.25f;

    protected override float FlightSeconds => 0.5f;

    /// <summary>Arms a freshly spawned can.</summary>
    public void SetInfo(float amount)
    {
        fuelAmount = amount;
        Arm();
    }

    protected override void Grant() => InGameManager.Instance?.Player?.Refuel(fuelAmount, healText: false);
}
