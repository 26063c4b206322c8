namespace Rimfall.Ride;

/// <summary>A coin dropped by the cash vehicle. It goes to the run's rewards, not straight into the player's purse.</summary>
public sealed class GoldController : MagnetPickup
{
    private int goldAmount;

    protected override float WaitSeconds => 0.15f;

    protected override float FlightSeconds => 0.3f;

    /// <summary>Arms a freshly spawned coin.</summary>
    public void SetInfo(int amount)
    {
        goldAmount = amount;
        Arm();
    }

    protected override void Grant() => InGameManager.Instance?.AddReward((int)ItemKind.Gold, goldAmount);
}
