namespace Rimfall.Data;

/// <summary>The price of raising a part from a level to the next.</summary>
public sealed class PartsLevel : TableRow
{
    public int Level { get; init; }

    /// <summary>Paid in the scrolls of the part's slot.</summary>
    public int ScrollValue { get; init; }

    public int[] MaterialId { get; init; } = [];

    public int[] MaterialValue { get; init; } = [];
}
