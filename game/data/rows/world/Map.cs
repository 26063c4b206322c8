namespace Rimfall.Data;

/// <summary>A node of the world map.</summary>
public sealed class Map : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public int[] Position { get; init; } = [];

    public MapType MapType { get; init; }

    public int Chapter { get; init; }

    public int StageId { get; init; }

    /// <summary>The nodes that clearing this one opens.</summary>
    public int[] OpenMap { get; init; } = [];
}
