/*
 * Spawns a pickup from the pool of its kind, sets its amount and then tosses it, doing nothing
 * when the spawn yields no object of the expected type.
 */
namespace Rimfall.Combat;

/// <summary>Tosses pickups upwards and to either side, with an impulse of up to <c>scatter</c> each way.</summary>
internal static class Loot
{
    private const string FuelPool = "Fuel";
    private const string GoldPool = "Gold";

    public static IReadOnlyList<string> Pools { get; } = [FuelPool, GoldPool];

    public static void Fuel(Vector3 position, float amount, float scatter)
    {
        if (Spawn(FuelPool, position) is FuelController can)
        {
            can.SetInfo(amount);
            Toss(can, scatter);
        }
    }

    public static void Gold(Vector3 position, int amount, float scatter)
    {
        if (Spawn(GoldPool, position) is GoldController coin)
        {
            coin.SetInfo(amount);
            Toss(coin, scatter);
        }
    }

    private static DropItemController? Spawn(string pool, Vector3 position) =>
        ObjectManager.Instance?.Spawn<DropItemController>(position, 0, pool);

    /// <summary>
    /// Sideways the factor runs from -1 to 1 but upwards from 0 to 1, so nothing is thrown down: a
    /// scatter of 4 gives up to 4 left, right or up.
    /// </summary>
    private static void Toss(DropItemController item, float scatter) =>
        item.Require<Body>().AddImpulse(new Vector2(Dice.Range(-1f, 1f), Dice.Range(0f, 1f)) * scatter);
}
