using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A boost tier.</summary>
public sealed class Boost : TableRow
{
    /// <summary>The fraction by which the tier raises top speed.</summary>
    [Range(Min = 0)]
    public float Power { get; init; }

    /// <summary>The boost power from which the tier applies.</summary>
    [Range(Min = 0)]
    public int BoostPower { get; init; }
}
