using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A landscape: its backdrop, road surface and scenery.</summary>
public sealed class Background : TableRow
{
    [Asset("Backgrounds")]
    public string BackgroundName { get; init; } = "";

    [Asset("SpriteShapes")]
    public string SpriteShapeName { get; init; } = "";

    /// <summary>The chance for each road segment, in percent.</summary>
    [Range(0, 100)]
    public float FarObjectSpawnRate { get; init; }

    [Asset("Sprites/BackgroundObject")]
    public string[] FarObejcts { get; init; } = [];

    [Asset("Sprites/BackgroundObject")]
    public string[] RoadObejcts { get; init; } = [];
}
