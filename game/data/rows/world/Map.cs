using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A node of the world map.</summary>
public sealed class Map : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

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
