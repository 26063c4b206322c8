using Rimfall.Data;

namespace Rimfall.Tables;

// Rows chosen by chance or by a threshold.
public sealed partial class TableDataManager
{
    private const int DefaultBoostId = 1;

    public Character GetRandomCharacter() => PickAny(Center.Character.ToList());

    /// <summary>One part for each slot, in the order of <see cref="PartsType"/>.</summary>
    public List<Parts> GetRandomPartsSet() =>
        [.. Enum.GetValues<PartsType>().Select(slot => PickAny([.. Center.Parts.Values.Where(row => row.PartsType == slot)]))];

    /// <summary>Draws one of the box's prizes by weight; the first when none has any.</summary>
    public LootBox GetRandomLootBox(int boxId)
    {
        var prizes = GetLootBoxes(boxId);
        var roll = Dice.Range(0, prizes.Sum(prize => prize.Weight));
        foreach (var prize in prizes)
        {
            roll -= prize.Weight;
            if (roll < 0)
            {
                return prize;
            }
        }

        return prizes[0];
    }

    /// <summary>The last tier in table order that the power reaches, else the first tier.</summary>
    public Boost? GetBoostByPower(float power) =>
        Center.Boost.Values.LastOrDefault(tier => tier.BoostPower <= power) ?? Center.Boost.GetData(DefaultBoostId);

    private static T PickAny<T>(IReadOnlyList<T> rows) => rows[Dice.Range(0, rows.Count)];
}
