namespace Rimfall.Ride;

/// <summary>Keeps the rider's fuel, which is its health, and reports each change as (current, maximum, animate).</summary>
public sealed class FuelManager
{
    private readonly PlayerController player;
    private readonly Action<float, float, bool> onFuelChanged;

    public FuelManager(PlayerController player, Action<float, float, bool> onFuelChanged)
    {
        this.player = player;
        this.onFuelChanged = onFuelChanged;
        player.CurrentHealth = player.MaxHealth;
    }

    public float CurrentFuel => player.CurrentHealth;

    public bool IsEmpty => CurrentFuel <= 0;

    public void ConsumeFuel(float amount, bool tween) => Refuel(-amount, tween);

    public void Refuel(float amount, bool tween)
    {
        player.CurrentHealth += amount;
        onFuelChanged(player.CurrentHealth, player.MaxHealth, tween);
    }
}
