using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A node of the world map.</summary>
public sealed class Map : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>The node's x and y on the world map.</summary>
    [Length(Min = 2, Max = 2)]
    public int[] Position { get; init; } = [];

    public MapType MapType { get; init; }

    [Range(Min = 1)]
    public int Chapter { get; init; }

    [RowOf(typeof(Stage))]
    public int StageId { get; init; }

    /// <summary>The nodes that clearing this one opens.</summary>
    [RowOf(typeof(Map))]
    public int[] OpenMap { get; init; } = [];
}
