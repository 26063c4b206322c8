using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>The price of raising a part from a level to the next.</summary>
public sealed class PartsLevel : TableRow
{
    [Range(Min = 1)]
    public int Level { get; init; }

    /// <summary>Paid in the scrolls of the part's slot.</summary>
    [Range(Min = 0)]
    public int ScrollValue { get; init; }

    [RowOf(typeof(Item), Or = typeof(Parts))]
    public int[] MaterialId { get; init; } = [];

    [PairsWith(nameof(MaterialId))]
    [Range(Min = 1)]
    public int[] MaterialValue { get; init; } = [];
}
