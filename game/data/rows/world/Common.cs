namespace Rimfall.Data;

/// <summary>A game constant, found by its id.</summary>
public sealed class Common : TableRow
{
    public int[] Value01 { get; init; } = [];

    public int[] Value02 { get; init; } = [];
}
