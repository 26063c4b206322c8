namespace Rimfall.Data;

/// <summary>A boost tier.</summary>
public sealed class Boost : TableRow
{
    /// <summary>The fraction by which the tier raises top speed.</summary>
    public float Power { get; init; }

    /// <summary>The boost power from which the tier applies.</summary>
    public int BoostPower { get; init; }
}
