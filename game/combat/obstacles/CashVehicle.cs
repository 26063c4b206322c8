/*
 * Pays out gold in two stages as it is damaged and destroyed. SetInfo splits the row's reward into
 * two halves. OnDamaged turns lost health into coins from the first half, carrying any remainder
 * to the next hit, and OnDead scatters the second half.
 */
namespace Rimfall.Combat;

/// <summary>A van that sheds half of its gold while it is being damaged, and bursts into the other half.</summary>
public sealed class CashVehicle : DestructibleObjectController
{
    private const float DamagePerCoin = 20;
    private const int GoldPerBurstCoin = 50;
    private const float ShedScatter = 12;
    private const float BurstScatter = 13;

    private int goldAmount = 200;
    private int damegeGold;
    private int deadGold;

    /// <summary>Damage that has not yet been paid for with a coin.</summary>
    private float totalDamage;

    public override void SetInfo()
    {
        base.SetInfo();
        if (DestructibleObjectData is { } row)
        {
            MaxHealth = row.Hp;
            CurrentHealth = MaxHealth;
            goldAmount = row.RewardValue.FirstOrDefault();
            damegeGold = deadGold = goldAmount / 2;
            totalDamage = 0;
        }
    }

    public override void OnDamaged(BaseController? attacker, float damage)
    {
        ShowHit(damage);
        var before = CurrentHealth;
        CurrentHealth -= damage;
        totalDamage += before - CurrentHealth;

        // With 200 health and 200 gold this gives 10 coins, each worth 100 / 10 = 10 gold. Below
        // 20 health it is 0, hence the guard against dividing by it.
        var coinsInAll = (int)(MaxHealth / DamagePerCoin);
        for (; totalDamage >= DamagePerCoin; totalDamage -= DamagePerCoin)
        {
            Loot.Gold(Owner.Position, coinsInAll > 0 ? damegeGold / coinsInAll : 0, ShedScatter);
        }

        if (CurrentHealth <= 0 && this.IsValid())
        {
            OnDead();
        }
    }

    public override void OnDead()
    {
        // A half of 120 gives 2 coins of 60. Below 50 there are none, and the loop that divides by
        // the count is skipped.
        var coins = deadGold / GoldPerBurstCoin;
        for (var i = 0; i < coins; i++)
        {
            Loot.Gold(Owner.Position, deadGold / coins, BurstScatter);
        }

        Despawn();
    }
}
